using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The behaviour the buttons around the ring share: they pop in, pulse without end, dim while a window
/// is open or the boost buttons are paused, and pop out. Feature buttons derive from it.
/// </summary>
public abstract class PulsingButton : Component
{
    public ColorBlock colorsOriginal = ColorBlock.Default;
    public Color originalActiveColor;
    public Color originalPressedColor;
    public Color newBrighterColor;
    public Color newBrighterPressedColor;
    public ColorBlock colorsInactive = ColorBlock.Default;
    public Color tempColor;
    public Image? imageGift;
    public Vector3 originalScaleImage = Vector3.One;

    /// <summary>True while the button is dimmed (the name says the opposite).</summary>
    public bool canInteract;

    private (string Pulse, string Show, string Close, string Inactive) _ids = ("", "", "", "");
    private string? _idsOf;

    protected Button? ButtonPart => GetComponent<Button>();

    // The tween ids, built again only when the name changes: the pulse's is asked every frame, the others at every
    // show and close.
    private string PulseId => Ids().Pulse;

    private string ShowId => Ids().Show;

    private string CloseId => Ids().Close;

    private string InactiveId => Ids().Inactive;

    private (string Pulse, string Show, string Close, string Inactive) Ids()
    {
        if (!ReferenceEquals(_idsOf, Name))
        {
            _idsOf = Name;
            _ids = ("textScaleSequence" + Name, "showLevelUpButton" + Name, "closeButton" + Name, "inactiveLevelUpButton" + Name);
        }
        return _ids;
    }

    /// <summary>What pulses and pops: the button itself unless a feature names a holder.</summary>
    /// <summary>How much bigger the button and its icon grow at the top of the pulse.</summary>
    public const float PulseScale = 1.15f;

    protected virtual Transform Holder => Transform;

    /// <summary>Whether the pop-in also tweens the colour back to the active look.</summary>
    protected virtual bool KeepsColors => false;

    protected override void OnSetUp()
    {
        if (imageGift is not null) originalScaleImage = imageGift.Transform.LocalScale;
        colorsOriginal = ButtonPart?.Colors ?? ColorBlock.Default;
        originalActiveColor = colorsOriginal.Normal;
        originalPressedColor = colorsOriginal.Pressed;
        tempColor = originalActiveColor;
        colorsInactive = colorsOriginal with { Normal = newBrighterColor, Pressed = newBrighterPressedColor, ColorMultiplier = 1f };
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.PopUpInterfaceInActive, popUpInterfaceInActive)).Listen(on);

    protected override void OnUpdate()
    {
        if (ObjectPooler.SharedInstance is { } pooler && (pooler.popUpWindowsActive || pooler.pauseBoostButtons)) popUpInterfaceActive();
        else popUpInterfaceInActive();
    }

    public virtual void showButton(float delay)
    {
        Holder.LocalScale = Vector3.Zero;
        string id = ShowId;
        Tweens.Kill(id);
        if (ButtonPart is { } button) button.Colors = colorsOriginal;
        var sequence = Tweens.Sequence().SetId(id).UseUnscaledTime().AppendInterval(delay)
            .Append(Holder.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
        if (KeepsColors) sequence.Join(Tweens.To(() => tempColor, c => tempColor = c, originalActiveColor, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        OnPopIn(sequence);
    }

    /// <summary>Lets a button add to its pop-in sequence.</summary>
    protected virtual void OnPopIn(Sequence popIn) { }

    public void endlessVisualLoop()
    {
        string id = PulseId;
        Tweens.Kill(id);
        Holder.LocalScale = Vector3.One;
        var icon = imageGift?.Transform;
        var iconBig = new Vector3(originalScaleImage.X * PulseScale, originalScaleImage.Y * PulseScale, 1f);
        var sequence = Tweens.Sequence().SetId(id).SetLoops(-1, LoopMode.Restart);
        if (icon is not null) sequence.Append(icon.ScaleTo(iconBig, 0.35f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        sequence.Insert(0f, Holder.ScaleTo(PulseScale, 1.5f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        if (icon is not null) sequence.Insert(1.5f, icon.ScaleTo(originalScaleImage, 0.35f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        sequence.Insert(1.5f, Holder.ScaleTo(1f, 1.5f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
    }

    /// <summary>Dims: shadow off, pulse paused where it stands, not interactable, half alpha.</summary>
    public void popUpInterfaceActive()
    {
        if (canInteract) return;
        canInteract = true;
        SetShadow(false);
        Tweens.Pause(PulseId);
        if (ButtonPart is { } button) button.Interactable = false;
        SetAlpha(0.5f);
    }

    public void popUpInterfaceInActive()
    {
        canInteract = false;
        if (ObjectPooler.SharedInstance is { pauseBoostButtons: true }) return;
        SetShadow(true);
        Tweens.Play(PulseId);
        if (ButtonPart is { } button) button.Interactable = true;
        SetAlpha(1f);
    }

    public virtual void closeButton()
    {
        var holder = Holder;
        Tweens.Sequence().SetId(CloseId).UseUnscaledTime()
            .Append(holder.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => holder.GameObject.SetActive(false));
    }

    /// <summary>The inactive look: the pulse stops, the inactive colours apply and the button settles at full size.</summary>
    protected void ApplyInactiveLook()
    {
        Tweens.Kill(InactiveId);
        Tweens.Kill(PulseId);
        if (ButtonPart is { } button) button.Colors = colorsInactive;
        Tweens.Sequence().SetId(ShowId).UseUnscaledTime()
            .Append(Holder.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f))
            .Join(Tweens.To(() => tempColor, c => tempColor = c, newBrighterColor, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
    }

    protected void ApplyActiveLook()
    {
        showButton(0f);
        endlessVisualLoop();
    }

    protected void SetAlpha(float alpha)
    {
        var group = GetComponent<Group>();
        if (group is not null) group.Alpha = alpha;
    }

    protected void SetShadow(bool on)
    {
        var shadow = GetComponent<DropShadow>();
        if (shadow is not null) shadow.Enabled = on;
    }
}
