using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// A heads-up-display button of a feature the player unlocks: invisible until its unlock key is stored,
/// it shows itself the first time its feature can be afforded, starting that feature's tutorial. While it
/// is locked the window dimming leaves it alone; one that becomes affordable while a window is open, a
/// boss fight runs or the boss reward bursts waits for them to end.
/// </summary>
public abstract class LockedFeatureButton : PulsingButton
{
    /// <summary>Copy of the feature's unlock key; the first press unlocks it in memory only.</summary>
    public int isUnlocked;

    /// <summary>The unlock line was shown in this run.</summary>
    public bool textShown;

    /// <summary>The mark shown while something can be bought.</summary>
    public GameObject? Indicator;

    /// <summary>Became affordable while a window was open or a boss fought: it appears, with its tutorial, once they are over.</summary>
    public bool waitsForTheWindows;

    /// <summary>The plain key the feature's manager stores once the feature is unlocked.</summary>
    protected abstract string UnlockKey { get; }

    protected abstract string UnlockedLineTerm { get; }

    protected abstract string TutorialStartEvent { get; }

    protected bool IsUnlocked => isUnlocked > 0;

    protected override void OnSetUp()
    {
        newBrighterColor = Color.FromBytes(103, 99, 98);
        newBrighterPressedColor = Color.FromBytes(72, 71, 70);
        base.OnSetUp();
        colorsInactive = colorsInactive with { Highlighted = newBrighterColor, Disabled = newBrighterColor };
        isUnlocked = Preferences.GetInt(UnlockKey);
        if (IsUnlocked) return;
        SetAlpha(0f);
        if (GetComponent<Group>() is { } group) group.Interactable = false;
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.PopUpInterfaceInActive, Undim)).Listen(on);

    protected override void OnStart() => ButtonPart?.OnClick.AddListener(buttonPressed);

    protected override void OnUpdate()
    {
        if (IsUnlocked) base.OnUpdate();
        else if (waitsForTheWindows && ObjectPooler.SharedInstance is { popUpWindowsActive: false, tutorialIsActive: false, bossIsActive: false, pauseBoostButtons: false })
        {
            waitsForTheWindows = false;
            BecomeActive();
        }
    }

    public abstract void buttonPressed();

    /// <summary>The feature can be afforded: a locked button first appears with its line and starts the tutorial.</summary>
    protected void BecomeActive()
    {
        if (ObjectPooler.SharedInstance is { tutorialIsActive: true }) return;
        if (!IsUnlocked)
        {
            // Over another window the tutorial's bubble cannot open, and the fight would wait, unexplained,
            // for a tap on a button that window hides; a tutorial would also stop a boss fight where it stands.
            // While the boss reward bursts the feature buttons stay dimmed: the bubble would open under the
            // flying cash and type its first words behind it.
            if (ObjectPooler.SharedInstance is { popUpWindowsActive: true } or { bossIsActive: true } or { pauseBoostButtons: true })
            {
                waitsForTheWindows = true;
                return;
            }
            EventManager.TriggerEvent(TutorialStartEvent);
            if (!textShown)
            {
                textShown = true;
                UIManager.instance?.setInformation(Localisation.Translate(UnlockedLineTerm));
            }
            SetAlpha(1f);
        }
        Indicator?.SetActive(true);
        if (GetComponent<Group>() is { } group) group.Interactable = true;
        ApplyActiveLook();
    }

    /// <summary>Nothing to afford: an unlocked button greys and stops pulsing.</summary>
    protected void BecomeInactive()
    {
        waitsForTheWindows = false;
        if (!IsUnlocked) return;
        Indicator?.SetActive(false);
        if (GetComponent<Group>() is { } group) group.Interactable = true;
        ApplyInactiveLook();
    }

    /// <summary>The first press: the unlock in memory, the open window closed, then the feature's window events.</summary>
    protected void FirstPress(params string[] windowEvents)
    {
        isUnlocked = 1;
        UIManager.instance?.hideSettings();
        foreach (var name in windowEvents) EventManager.TriggerEvent(name);
    }

    private void Undim()
    {
        if (IsUnlocked) popUpInterfaceInActive();
    }
}
