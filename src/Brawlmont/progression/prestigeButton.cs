/*
 * Drives a button whose look depends on two separate states: whether the prestige can be taken,
 * told by the PrestigeButtonActive and PrestigeButtonInActive events, and whether a window or a
 * boost pause covers it, polled every frame. The stored isUnlocked flag gates the grey state and
 * the dimming, which do nothing while it is 0. Tweens are found again by ids ending in the
 * object's Name, so a change of state can kill, pause or resume the running one.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The heads-up-display prestige button: hidden until the prestige is first available, then always there,
/// pulsing while the prestige can be taken and greyed while it cannot. A press opens the prestige window
/// either way; the window tells the level still needed.
/// </summary>
public class prestigeButton : Component
{
    public ColorBlock colorsOriginal = ColorBlock.Default;
    public Color originalActiveColor = Color.White;
    public Color newBrighterColor = Color.FromBytes(103, 99, 98);
    public Color newBrighterPressedColor = Color.FromBytes(72, 71, 70);
    /// <summary>
    /// Filled in OnSetUp; prestigeButtonInActive puts it on the button and showButton puts
    /// colorsOriginal back.
    /// </summary>
    public ColorBlock colorsInactive;
    public Image? imageGift;
    public Vector3 originalScaleImage = Vector3.One;

    /// <summary>True while the button is dimmed under a window.</summary>
    public bool canInteract;

    /// <summary>Copy of "Prestige_Unlocked": 0 until the prestige was first available, then 1.</summary>
    public int isUnlocked;

    private Button? _button;
    private Group? _group;
    private DropShadow? _shadow;

    private string ShowId => "showLevelUpButton" + Name;
    private string PulseId => "textScaleSequence" + Name;

    protected override void OnSetUp()
    {
        _button = GetComponent<Button>();
        _group = GetComponent<Group>();
        _shadow = GetComponent<DropShadow>();
        isUnlocked = Preferences.GetInt("Prestige_Unlocked");
        // Hidden by alpha and not by deactivating the object, so the button keeps listening and
        // can hear the event that first unlocks it.
        if (isUnlocked <= 0 && _group is not null)
        {
            _group.Alpha = 0f;
            _group.Interactable = false;
        }
        originalScaleImage = imageGift?.Transform.LocalScale ?? Vector3.One;
        // Read before any state swaps the colours, since this copy is what showButton restores.
        if (_button is not null) colorsOriginal = _button.Colors;
        originalActiveColor = colorsOriginal.Normal;
        colorsInactive = new ColorBlock(newBrighterColor, newBrighterColor, newBrighterPressedColor, newBrighterColor, 1f);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    /// <summary>
    /// The listener set is built once and kept, so switching off removes the same handlers that
    /// switching on added.
    /// </summary>
    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.PopUpInterfaceInActive, popUpInterfaceInActive)
        .On(GameEvents.PrestigeButtonActive, prestigeButtonActive)
        .On(GameEvents.PrestigeButtonInActive, prestigeButtonInActive)).Listen(on);

    protected override void OnStart() => _button?.OnClick.AddListener(buttonPressed);

    /// <summary>
    /// Calls one of the two handlers every frame; their canInteract guards let only the frame of a
    /// change do any work.
    /// </summary>
    protected override void OnUpdate()
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is { popUpWindowsActive: true } or { pauseBoostButtons: true }) popUpInterfaceActive();
        else popUpInterfaceInActive();
    }

    public void buttonPressed() => UpgradesManager.instance?.callPrestigeWindow();

    /// <summary>The prestige can be taken: announced once per install, then popped in and pulsing.</summary>
    public void prestigeButtonActive()
    {
        // Runs only for the first unlock: the stored 1 keeps the announcement from returning at
        // the next start, and the alpha undoes the hiding done in OnSetUp.
        if (isUnlocked <= 0)
        {
            UIManager.instance?.setInformation(Localisation.Translate("INFORMATION_BAR/PRESTIGEUNLOCKED"));
            isUnlocked = 1;
            if (_group is not null) _group.Alpha = 1f;
            Preferences.SetInt("Prestige_Unlocked", 1);
        }
        if (_group is not null) _group.Interactable = true;
        showButton(0f);
        endlessVisualLoop();
    }

    /// <summary>The prestige cannot be taken yet: a still, greyed button once it has been seen.</summary>
    public void prestigeButtonInActive()
    {
        if (isUnlocked <= 0) return;
        if (_group is not null) _group.Interactable = true;
        Tweens.Kill("inactiveLevelUpButton" + Name);
        // The endless pulse also writes this scale, so it must end before the tween below brings
        // the button to rest at 1.
        Tweens.Kill(PulseId);
        if (_button is not null) _button.Colors = colorsInactive;
        Tweens.Kill(ShowId);
        Tweens.Sequence().SetId(ShowId).UseUnscaledTime()
            .Append(Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
    }

    public void showButton(float delay)
    {
        Transform.LocalScale = Vector3.Zero;
        Tweens.Kill(ShowId);
        if (_button is not null) _button.Colors = colorsOriginal;
        Tweens.Sequence().SetId(ShowId).UseUnscaledTime()
            .AppendInterval(delay)
            .Append(Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
    }

    /// <summary>Icon and button swell and settle, three seconds a beat, for as long as the prestige waits.</summary>
    public void endlessVisualLoop()
    {
        // Without this kill, each repeated PrestigeButtonActive would stack another endless loop
        // on the same scale.
        Tweens.Kill(PulseId);
        Transform.LocalScale = Vector3.One;
        var pulse = Tweens.Sequence().SetId(PulseId);
        if (imageGift is { } icon)
        {
            // Relative to the icon's own scale: an icon set up at 0.8 swells to 0.92 and settles
            // back to 0.8.
            var swollen = new Vector3(originalScaleImage.X * 1.15f, originalScaleImage.Y * 1.15f, 1f);
            var rest = originalScaleImage with { Z = 1f };
            pulse.Insert(0f, icon.Transform.ScaleTo(swollen, 0.35f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
                .Insert(1.5f, icon.Transform.ScaleTo(rest, 0.35f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        }
        // Two halves of 1.5 s make the 3 s beat. The icon finishes each move in 0.35 s and then
        // holds until the next half.
        pulse.Insert(0f, Transform.ScaleTo(1.15f, 1.5f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Insert(1.5f, Transform.ScaleTo(1f, 1.5f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .SetLoops(-1);
    }

    public void popUpInterfaceActive()
    {
        if (isUnlocked <= 0 || canInteract) return;
        canInteract = true;
        if (_shadow is not null) _shadow.Enabled = false;
        // Paused and not killed, so popUpInterfaceInActive can resume the pulse where it stopped.
        Tweens.Pause(PulseId);
        if (_button is not null) _button.Interactable = false;
        if (_group is not null) _group.Alpha = 0.5f;
    }

    public void popUpInterfaceInActive()
    {
        if (isUnlocked <= 0 || !canInteract) return;
        canInteract = false;
        // Reached through the event, as OnUpdate does not call this during a boost pause. The
        // dimmed look stays, and the next OnUpdate sets canInteract again.
        if (ObjectPooler.SharedInstance is { pauseBoostButtons: true }) return;
        if (_shadow is not null) _shadow.Enabled = true;
        Tweens.Play(PulseId);
        if (_button is not null) _button.Interactable = true;
        if (_group is not null) _group.Alpha = 1f;
    }

    /// <summary>
    /// Shrinks the button first and deactivates it only in the callback, which in turn stops its
    /// listening through OnDisable.
    /// </summary>
    public void closeButton()
    {
        Tweens.Kill("closeButton" + Name);
        Tweens.Sequence().SetId("closeButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => GameObject.SetActive(false));
    }
}
