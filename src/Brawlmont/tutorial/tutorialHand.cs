using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The pointing hand: taps again and again at a button or a window row, or, in the training-bag exercise,
/// taps once at the half of the screen to punch with while that half's panel flashes. The two side panels
/// can also hold back touches on the half that is not asked for.
/// </summary>
public class tutorialHand : Component
{
    public GameObject? sideScreens;
    public UiRect? gloveToUnlockPosition, leaveGloveButtonPosition, coachToUnlockPosition, leaveCoachButtonPosition;
    public float fadeInDuration = 0.15f, fadeOutDuration = 0.2f, delayBeforeFadeOut = 0.15f;
    public float smallScale = 0.8f, amplitude = 1.2f, period = 0.35f, originalScale = 1f, duration = 0.25f, durationEnd = 0.3f;
    public UiRect? rightHandPosition, leftHandPosition;
    public Vector3 originalEnableScale = Vector3.One;

    /// <summary>The artwork: mirrored for the left side, faded in and out by the tap.</summary>
    public Image? handImage;

    private UiRect? _rect;
    private readonly List<(string Name, Action Handler)> _handlers = [];

    private UiRect? Rect => _rect ??= GetComponent<UiRect>();
    // Asked at every tap of a looping hand: made once.
    private string LoopId => field ??= "LoopHandAnimation" + Name;
    private string TapId => field ??= "tutorialHandAnimation" + Name;
    private string SideId => "tutorialSideScreenAnimation" + (sideScreens?.Name ?? "");

    /// <summary>The hand keeps tapping at a target: between its taps it is faded out, but it still points there.</summary>
    public bool IsPointing => Tweens.IsActive(LoopId);

    /// <summary>One tap from fade-in to fade-out.</summary>
    public float TapSeconds => MathF.Max(fadeInDuration, delayBeforeFadeOut) + duration + durationEnd + delayBeforeFadeOut + fadeOutDuration;

    protected override void OnSetUp()
    {
        originalEnableScale = Transform.LocalScale;
        sliderTimerButton.OnShowTutorialHand += SliderTimerButton_OnShowTutorialHand;
        _handlers.AddRange(
        [
            (GameEvents.GlovesWindowPopUpTutorial, killTheTutorialHand),
            (GameEvents.GlovesWindowPushHandTutorial, () => pushTheHandAtPos(gloveToUnlockPosition, true)),
            (GameEvents.GlovesWindowPushHandLeaveButtonTutorial, () => pushTheHandAtPos(leaveGloveButtonPosition, true)),
            (GameEvents.CoachesWindowPopUpTutorial, killTheTutorialHand),
            (GameEvents.CoachesWindowPushHandTutorial, () => pushTheHandAtPos(coachToUnlockPosition, true)),
            (GameEvents.CoachesWindowPushHandLeaveButtonTutorial, () => pushTheHandAtPos(leaveCoachButtonPosition, true)),
            (GameEvents.StopSpecialMoveHand, onStopSpecialMoveHand),
        ]);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        foreach (var (name, handler) in _handlers) EventManager.Listen(on, name, handler);
    }

    protected override void OnDestroy() => sliderTimerButton.OnShowTutorialHand -= SliderTimerButton_OnShowTutorialHand;

    public void SliderTimerButton_OnShowTutorialHand(UiRect pos) => pushTheHandAtPos(pos, true);

    /// <summary>Taps at <paramref name="handPos"/> every 2.5 s (once without <paramref name="loop"/>), following it if it moves.</summary>
    public void pushTheHandAtPos(UiRect? handPos, bool loop)
    {
        var rect = Rect;
        if (rect is null || handPos is null) return;
        Transform.LocalRotation = Quaternion.Identity;
        // The glove hangs under what it points at, turned away from the nearer edge: beside a side column it then
        // covers none of the tutorial's bubble in the middle, and it is kept whole in the window.
        bool rightHalf = handPos.Canvas is { } canvas && handPos.CanvasPosition.X > canvas.Size.X / 2f;
        Mirror(rightHalf);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 1f);
        Tweens.Kill(LoopId);
        Tweens.Kill(TapId);
        Tweens.Sequence().SetId(LoopId)
            .AppendCallback(handAnimation)
            .AppendInterval(TapSeconds + 2.5f)
            .SetLoops(loop ? -1 : 1)
            .OnUpdate(() =>
            {
                rect.CanvasPosition = InsideTheWindow(rect, handPos.CanvasPosition);
                // A window opened over what the hand points at hides the hand too: it must not tap on that window.
                if (handImage is not null) handImage.Enabled = UIManager.instance?.WindowOver(handPos.Transform) is null;
            });
    }

    // The glove hanging from its top middle, moved across as little as keeps the whole of it in the window.
    private static Vector2 InsideTheWindow(UiRect rect, Vector2 point)
    {
        if (rect.Canvas is not { } canvas) return point;
        var half = rect.Size.X * MathF.Abs(rect.Transform.LocalScale.X) / 2f;
        return point with { X = Math.Clamp(point.X, half, Math.Max(half, canvas.Size.X - half)) };
    }

    // One tap's sequence, kept and played again by each tap: a pointing hand taps every few seconds all game long.
    private Sequence? _tap;

    private bool Tapping => _tap is { IsActive: true, IsComplete: false };

    /// <summary>One tap: fade in, press, release, fade out; the hand's scale is put back however it ends.</summary>
    public void handAnimation()
    {
        if (_tap is { IsActive: true })
        {
            Transform.LocalScale = originalEnableScale;
            if (handImage is not null) handImage.Enabled = true;
            _tap.Restart();
            return;
        }
        var sequence = _tap = Tweens.Sequence().SetId(TapId).SetKept();
        if (handImage is not null)
        {
            handImage.Enabled = true;
            sequence.Insert(0f, handImage.FadeTo(1f, fadeInDuration));
        }
        sequence.InsertInterval(0f, delayBeforeFadeOut);
        sequence.Append(Transform.ScaleTo(smallScale, duration).SetEase(Ease.OutElastic, amplitude, period))
            .Append(Transform.ScaleTo(originalScale, durationEnd).SetEase(Ease.OutElastic, amplitude, period))
            .AppendInterval(delayBeforeFadeOut);
        if (handImage is not null) sequence.Append(handImage.FadeTo(0f, fadeOutDuration));
        // Kept, the tap does not end when it completes: its end puts the scale back as its kill does.
        Action putBack = () => Transform.LocalScale = originalEnableScale;
        sequence.OnComplete(putBack).OnKill(putBack);
    }

    public void killTheTutorialHand()
    {
        Tweens.Kill(LoopId, complete: true);
        Tweens.Kill(TapId, complete: true);
    }

    public void onStopSpecialMoveHand() => Tweens.Kill(LoopId);

    /// <summary>The exercise's tap at the side to punch with; <paramref name="opposite"/> means the left.</summary>
    public void tapTheHandBeginningTutorial(bool opposite)
    {
        var rect = Rect;
        if (rect is null) return;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        Transform.LocalRotation = Quaternion.Identity;
        Mirror(opposite);
        rect.AnchorMin = rect.AnchorMax = opposite ? Vector2.Zero : new Vector2(1f, 0f);
        var side = opposite ? leftHandPosition : rightHandPosition;
        if (side is not null) rect.CanvasPosition = side.CanvasPosition;
        LightShake();
        if (Tapping) return;
        FlashSide(opposite ? 0 : 1);
        handAnimation();
    }

    private void FlashSide(int child)
    {
        if (sideScreens is null || sideScreens.Transform.ChildCount <= child) return;
        var screen = sideScreens.Transform.GetChild(child);
        var image = screen.GameObject.GetComponent<Image>();
        Tweens.Kill(SideId);
        var sequence = Tweens.Sequence().SetId(SideId);
        if (image is not null) sequence.Insert(0f, image.FadeTo(0.075f, fadeInDuration));
        sequence.InsertInterval(0f, delayBeforeFadeOut)
            .Append(screen.ScaleTo(0.995f, duration).SetEase(Ease.OutElastic, amplitude, period))
            .Append(screen.ScaleTo(1f, durationEnd).SetEase(Ease.OutElastic, amplitude, period))
            .AppendInterval(delayBeforeFadeOut);
        if (image is not null) sequence.Append(image.FadeTo(0f, fadeOutDuration));
    }

    /// <summary>The left side screen catches touches (true) or the right one does.</summary>
    public void SideRaycastTarget(bool left)
    {
        SetCatching(0, left);
        SetCatching(1, !left);
    }

    public void sideRaycastTragetOff()
    {
        SetCatching(0, false);
        SetCatching(1, false);
    }

    public void turnOffSides()
    {
        sideRaycastTragetOff();
        sideScreens?.SetActive(false);
    }

    /// <summary>Whether the side screen (0 left, 1 right) holds back touches now.</summary>
    public bool IsCatching(int child) =>
        sideScreens is not null && sideScreens.Transform.ChildCount > child
        && sideScreens.Transform.GetChild(child).GameObject.GetComponent<Image>() is { RaycastTarget: true };

    public void srapTheHandTest()
    {
        LightShake();
        if (!Tapping) handAnimation();
    }

    private void SetCatching(int child, bool catching)
    {
        if (sideScreens is null || sideScreens.Transform.ChildCount <= child) return;
        if (sideScreens.Transform.GetChild(child).GameObject.GetComponent<Image>() is { } image) image.RaycastTarget = catching;
    }

    // The artwork is drawn flat, so the left side's turned hand is a horizontal flip of it.
    private void Mirror(bool mirrored)
    {
        if (handImage is null) return;
        var scale = handImage.Transform.LocalScale;
        handImage.Transform.LocalScale = scale with { X = mirrored ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
    }

    private static void LightShake() => CameraShaker.Instance?.ShakeOnce(0.8f, 10f, 0.1f, 0.2f);
}
