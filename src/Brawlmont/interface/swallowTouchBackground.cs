using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The full-screen touch blocker behind a window. A tap on it presses the close control of the window
/// that shows, but only after it has been on for a second and never during a tutorial.
/// </summary>
public class swallowTouchBackground : Component
{
    public List<Button> quitButtons = [];
    public bool allowClick;
    public int originalSiblingIndex;

    private static readonly string[] DarkeningEvents =
    [
        GameEvents.LocationsInterfaceActive, GameEvents.UpgradesPopUpInterfaceActive, GameEvents.BossWindowPopUpInterfaceActive,
        GameEvents.AfterBossBoxRewardWindowPopUpInterfaceActive,
    ];

    protected override void OnSetUp()
    {
        originalSiblingIndex = Transform.GetSiblingIndex();
        GetComponent<Button>()?.OnClick.AddListener(checkHowToQuitPopUp);
    }

    protected override void OnEnable()
    {
        string id = Name + "delaySequence";
        Tweens.Kill(id);
        Tweens.Sequence().AppendInterval(1f).AppendCallback(() => allowClick = true).SetId(id);
        Listen(true);
    }

    protected override void OnDisable()
    {
        allowClick = false;
        Listen(false);
        var image = GetComponent<Image>();
        if (image is not null) image.Color = new Color(0f, 0f, 0f, 0f);
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(DarkeningEvents, upgradesPopUpInterfaceActive)).Listen(on);

    /// <summary>Darkens the backdrop behind the windows that want it.</summary>
    public void upgradesPopUpInterfaceActive()
    {
        var image = GetComponent<Image>();
        if (image is not null) image.Color = new Color(0f, 0f, 0f, 110f / 255f);
    }

    public void checkHowToQuitPopUp()
    {
        EventManager.TriggerEvent(GameEvents.TouchSwallowScreenTouched);
        if (ObjectPooler.SharedInstance is { tutorialIsActive: true } || !allowClick) return;
        foreach (var button in quitButtons.ToArray())
        {
            if (Objects.IsLive(button) && button.GameObject.ActiveInHierarchy) button.Click();
        }
    }
}
