using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Services;

namespace Brawlmont;

/// <summary>
/// The full-screen advertisement of the local ad service: the game's own sponsor card with a countdown and
/// a close control from the first moment. It also advances the service each frame, so the service's news
/// arrives on the game's frame.
/// </summary>
public class AdCard : Component
{
    public static AdCard? instance;

    public GameObject? card;
    public Label? countdownLabel;
    public GameObject? closeWarning;

    private AdUnit _unit;
    private float _remaining;
    private Action<bool>? _closed;

    public bool IsOpen => card?.ActiveSelf ?? false;

    protected override void OnSetUp() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        if (IsOpen)
        {
            // Real seconds: the fight's slow motion does not lengthen an advertisement.
            _remaining -= Time.UnscaledDelta;
            if (_remaining <= 0f) Finish(true);
            else ShowCountdown();
        }
        (Platform.AdMediation as LocalAdService)?.Advance();
    }

    public void Open(AdUnit unit, float seconds, Action<bool> closed)
    {
        _unit = unit;
        _remaining = seconds;
        _closed = closed;
        closeWarning?.SetActive(unit == AdUnit.Rewarded);
        card?.SetActive(true);
        ShowCountdown();
    }

    /// <summary>The close control: before the end, a rewarded video pays nothing.</summary>
    public void CloseEarly()
    {
        if (IsOpen) Finish(false);
    }

    private void Finish(bool ranToEnd)
    {
        card?.SetActive(false);
        var closed = _closed;
        _closed = null;
        closed?.Invoke(ranToEnd);
    }

    private void ShowCountdown()
    {
        if (countdownLabel is null) return;
        var seconds = ((int)Math.Ceiling(_remaining)).ToString(CultureInfo.CurrentCulture);
        var term = _unit == AdUnit.Rewarded ? "AD_CARD/REWARD_IN" : "AD_CARD/ENDS_IN";
        countdownLabel.Text = string.Format(CultureInfo.CurrentCulture, Localisation.Translate(term), seconds);
    }
}
