using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The speech bubble: it hangs off its boxer's chest and glides after it every frame, pops open with every
/// window, shakes at every tutorial step and shrinks away when a window closes or a tutorial asks.
/// </summary>
public class dialogBoxPosition : Component
{
    public const float OpenDamping = 10f;
    public const float RestDamping = 5f;
    public const float WindowCloseLift = 2.5f;

    public static dialogBoxPosition? instance;

    public Canvas? canvas;
    public Character_movement? target;
    public float dampingVar = RestDamping;
    public float xOffset, yOffset;
    public float originalYOffset;
    public UiRect? dialogPointer;
    public UiRect? dialogPointerContainer;
    public float openingDuration = 0.5f, amplitude = 1.2f, period = 0.35f;
    public float closingDuration = 0.25f, Camplitude = 1f, Cperiod = 0.5f;
    public Vector3 pointerOffset;

    /// <summary>The room kept free at each side of the canvas (the scene sets the side columns' width, where the buttons the tutorials ask for stand).</summary>
    public float sideMargin = 24f;

    private UiRect? _rect;

    // Where the glide has got to; the bubble itself may stand shifted to stay on the canvas.
    private Vector2? _glide;

    private static readonly (string Name, float? Pointer, float? X, float? Y)[] WindowOffsets =
    [
        (GameEvents.BossWindowPopUpInterfaceActive, 20f, -0.1f, -1f),
        (GameEvents.UpgradesPopUpInterfaceActive, 20f, -0.1f, null),
        (GameEvents.OutfitsPopUpInterfaceActive, 0f, 0f, null),
        (GameEvents.SpecialOfferPopUpInterfaceActive, 0f, 0f, null),
        (GameEvents.InAppShopPopUpInterfaceActive, 0f, -0.1f, 1.6f),
        (GameEvents.CoachesPopUpInterfaceActive, 0f, 0f, -1.25f),
        (GameEvents.LocationsInterfaceActive, null, -0.2f, -4f),
    ];

    private List<(string Name, Action Handler)>? _windowHandlers;

    private UiRect? Rect => _rect ??= GetComponent<UiRect>();

    protected override void OnSetUp() => instance = this;

    protected override void OnStart() => originalYOffset = yOffset;

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // After the camera has followed and shaken for this frame: a frame behind, the tail missed a strong shake by its jump.
    protected override void OnLateUpdate() => setupDialogPosition();

    private void Listen(bool on)
    {
        _windowHandlers ??= [.. WindowOffsets.Select(w => (w.Name, (Action)(() => WindowOpened(w.Pointer, w.X, w.Y))))];
        var handlers = new List<(string, Action)>
        {
            (GameEvents.PopUpInterfaceActive, popUpInterfaceActive),
            (GameEvents.PopUpInterfaceInActive, settingsUIOff),
            (GameEvents.TurnOffDialogTutorial, turnOffDialogTutorial),
            (GameEvents.TutorialStepForward, tutorialInterfaceStepForward),
        };
        handlers.AddRange(_windowHandlers);
        foreach (var (name, handler) in handlers)
        {
            EventManager.Listen(on, name, handler);
        }
    }

    private void FillReferences()
    {
        var ui = UIManager.instance;
        canvas ??= ui?.UICanvas;
    }

    /// <summary>
    /// Glides toward the point beside the target's chest, as the main camera sees it. The glide follows the steady
    /// view; the camera's shake moves the bubble with the picture at once, or a strong shake (the champion's rumble)
    /// swung the picture under a bubble that smoothed it away, its tail over the other boxer.
    /// </summary>
    public void setupDialogPosition()
    {
        FillReferences();
        var rect = Rect;
        var chest = target?.chestBody;
        var camera = Camera.Main;
        if (rect is null || chest is null || camera is null || canvas is null) return;
        var anchor = chest.Transform.Position + new Vector3(xOffset, yOffset, 0f);
        var steady = camera.WorldToSteadyScreenPoint(anchor);
        var shaken = camera.WorldToScreenPoint(anchor);
        if (steady.Z <= 0f || shaken.Z <= 0f) return;
        var goal = InterfaceSpace.ScreenToCanvas(canvas, new Vector2(steady.X, steady.Y));
        var shake = InterfaceSpace.ScreenToCanvas(canvas, new Vector2(shaken.X, shaken.Y)) - goal;
        float t = MathF.Min(Time.Delta * dampingVar, 1f);
        var glided = Vector2.Lerp(_glide ?? rect.CanvasPosition - shake, goal, t);
        _glide = glided;
        rect.CanvasPosition = KeepOnCanvas(rect, glided + shake);
        if (dialogPointerContainer is null) return;
        dialogPointerContainer.CanvasPosition = glided + shake + new Vector2(pointerOffset.X, pointerOffset.Y);
        dialogPointerContainer.Transform.LocalRotation = Transform.LocalRotation;
        if (dialogPointer is not null) dialogPointer.AnchoredPosition = dialogPointer.AnchoredPosition with { Y = 0f };
    }

    // A boxer near the ring's edge would push the bubble off a narrow screen or over the side buttons: it stays
    // whole between the margins, and only its pointer follows.
    private Vector2 KeepOnCanvas(UiRect rect, Vector2 position)
    {
        float width = rect.Size.X * Transform.LocalScale.X;
        float canvasWidth = canvas?.Size.X ?? width;
        float left = position.X - width * rect.Pivot.X;
        float shift = Math.Clamp(left, sideMargin, MathF.Max(canvasWidth - width - sideMargin, sideMargin)) - left;
        return position with { X = position.X + shift };
    }

    public void popUpInterfaceActive()
    {
        FillReferences();
        if (dialogPointer is not null)
        {
            dialogPointer.GameObject.SetActive(true);
            PointerTo(-22f);
        }
        dampingVar = OpenDamping;
        xOffset = 0.2f;
        dialogPointerContainer?.GameObject.SetActive(true);
        if (UIManager.instance?.isIntermissionAdPopupOn() ?? false)
        {
            xOffset = -0.28f;
            yOffset = 1.24f;
            float width = Rect?.Size.X ?? 0f;
            pointerOffset = new Vector3(-0.5f * width, 15.2f, 0f);
        }
        else pointerOffset = Vector3.Zero;
        // An opening that cuts a close short takes the close's end state first.
        Tweens.Kill("closingUIDialogueBox");
        var tilt = Rotations.FromEuler(0f, 0f, -2f);
        var sequence = Tweens.Sequence().SetId("openingUIDialogueBox").UseUnscaledTime()
            .Append(Transform.ScaleTo(1f, openingDuration).SetEase(Ease.OutElastic, amplitude, period))
            .Join(Transform.LocalRotateTo(tilt, openingDuration * 0.25f));
        if (dialogPointerContainer is not null)
        {
            sequence.Join(dialogPointerContainer.Transform.ScaleTo(1f, openingDuration).SetEase(Ease.OutElastic, amplitude, period))
                .Join(dialogPointerContainer.Transform.LocalRotateTo(tilt, openingDuration * 0.25f));
        }
    }

    public void tutorialInterfaceStepForward()
    {
        FillReferences();
        dampingVar = OpenDamping;
        xOffset = 0.2f;
        dialogPointerContainer?.GameObject.SetActive(true);
        Tweens.Kill("openingUIDialogueBox");
        Tweens.Kill("shakingTutorialStepUIDialogueBox");
        ObjectPooler.SharedInstance?.ZoomScreen(true);
        var tilt = Rotations.FromEuler(0f, 0f, -2f);
        var sequence = Tweens.Sequence().SetId("shakingTutorialStepUIDialogueBox").UseUnscaledTime()
            .Append(Transform.ScaleTo(0.95f, 0.25f).SetEase(Ease.OutElastic, 0.6f, 0.15f))
            .Join(Transform.LocalRotateTo(tilt, 0.25f));
        if (dialogPointerContainer is not null)
        {
            sequence.Join(dialogPointerContainer.Transform.ScaleTo(0.95f, 0.25f).SetEase(Ease.OutElastic, 0.6f, 0.15f))
                .Join(dialogPointerContainer.Transform.LocalRotateTo(tilt, 0.25f));
        }
        sequence.Append(Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutElastic, 0.6f, 0.15f));
        if (dialogPointerContainer is not null) sequence.Join(dialogPointerContainer.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutElastic, 0.6f, 0.15f));
    }

    /// <summary>A tutorial takes the bubble away without closing the window.</summary>
    public void turnOffDialogTutorial() => Close(windowClose: false);

    /// <summary>A window closed: the bubble drifts up while it shrinks.</summary>
    public void settingsUIOff()
    {
        yOffset += WindowCloseLift;
        Close(windowClose: true);
    }

    private void Close(bool windowClose)
    {
        dampingVar = OpenDamping;
        Tweens.Kill("openingUIDialogueBox");
        var flat = Quaternion.Identity;
        var sequence = Tweens.Sequence().SetId("closingUIDialogueBox").UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, closingDuration).SetEase(Ease.InElastic, Camplitude, Cperiod))
            .Join(Transform.LocalRotateTo(flat, closingDuration));
        if (dialogPointerContainer is not null)
        {
            sequence.Join(dialogPointerContainer.Transform.ScaleTo(0f, closingDuration).SetEase(Ease.InElastic, Camplitude, Cperiod))
                .Join(dialogPointerContainer.Transform.LocalRotateTo(flat, closingDuration));
        }
        sequence.OnComplete(() =>
        {
            if (windowClose) yOffset = originalYOffset;
            Transform.Parent?.GameObject.SetActive(false);
        });
        sequence.OnKill(() =>
        {
            Transform.LocalScale = Vector3.Zero;
            if (dialogPointerContainer is not null) dialogPointerContainer.Transform.LocalScale = Vector3.Zero;
            dampingVar = RestDamping;
            if (windowClose) yOffset = originalYOffset;
        });
    }

    private void WindowOpened(float? pointer, float? x, float? y)
    {
        if (pointer is float p) PointerTo(p);
        if (x is float newX) xOffset = newX;
        if (y is float newY) yOffset = newY;
    }

    private void PointerTo(float x)
    {
        if (dialogPointer is null) return;
        var pointer = dialogPointer;
        Tweens.To(() => pointer.AnchoredPosition.X, v => pointer.AnchoredPosition = pointer.AnchoredPosition with { X = v }, x, 0.1f).SetTarget(pointer);
    }
}
