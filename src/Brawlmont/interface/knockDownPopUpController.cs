using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The knock-down window: the free get-up unlocks at once in a regular fight, after a 5 s countdown in a
/// boss fight, where getting up for diamonds or a video is offered too.
/// </summary>
public class knockDownPopUpController : Component
{
    public GameObject? recoverFromAdObject, tipAddObject, recoverFromDiamondObject, justGetUpObject;
    public Label? justGetUpLabel;
    public float timeLeft, minutes, seconds;
    public bool stop = true;
    public float originalFontSize;

    /// <summary>The card, as tall as what it shows: the boss fight's tip and paid get-ups, or one line and GET UP.</summary>
    public UiRect? panel;
    public float bossHeight, fightHeight;

    protected override void OnSetUp() => originalFontSize = justGetUpLabel?.FontSize ?? 54f;

    protected override void OnEnable()
    {
        SetFreeButton(false);
        bool boss = ObjectPooler.SharedInstance?.bossIsActive ?? false;
        if (justGetUpLabel is not null) justGetUpLabel.FontSize = boss ? originalFontSize : 54f;
        recoverFromAdObject?.SetActive(boss);
        recoverFromDiamondObject?.SetActive(boss);
        tipAddObject?.SetActive(boss);
        if (panel is not null) panel.SizeDelta = panel.SizeDelta with { Y = boss ? bossHeight : fightHeight };
        startTimer(boss ? 5f : 0f);
    }

    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        OnUpdate();
        StartRoutine(LabelRoutine());
    }

    protected override void OnUpdate()
    {
        if (stop) return;
        timeLeft -= Time.Delta;
        minutes = MathF.Floor(timeLeft / 60f);
        seconds = Math.Min(timeLeft % 60f, 59f);
        if (minutes >= 0f) return;
        SetFreeButton(true);
        if (justGetUpLabel is not null) justGetUpLabel.Text = Localisation.Translate("POPUP_KNOCKDOWN/GET_UP");
        stop = true;
        minutes = 0f;
        seconds = 0f;
    }

    // Kept: a wait begins again each time it is yielded, and only this routine yields it.
    private readonly Wait _labelPause = Wait.Seconds(0.1f);

    private IEnumerator LabelRoutine()
    {
        while (!stop)
        {
            if (justGetUpLabel is not null) justGetUpLabel.SetNumber(MathF.Ceiling(seconds), "0", System.Globalization.CultureInfo.CurrentCulture);
            yield return _labelPause;
        }
    }

    private void SetFreeButton(bool usable)
    {
        var button = justGetUpObject?.GetComponent<Button>();
        if (button is not null) button.Interactable = usable;
    }
}
