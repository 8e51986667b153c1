using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The camera rig: a fixed view of the ring while no window is open, following a target (the hero's pelvis)
/// at a per-window distance while one is. The window tweens run on unscaled time so slow motion leaves them alone.
/// </summary>
public class SmoothFollow : Component
{
    public const float RestDistance = -15f;

    // A very large window's half pixel would be smaller: the camera stands at its goal from a millimetre at least.
    private const float MinRestSnap = 1e-3f;

    public float xDiff;
    public Transform? target;
    public float distanceFixed;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 10f;
    public bool prestigeCase;
    public bool fixedPosition = true;
    public Vector3 _initPosition;
    public int _skipFrameCount;

    protected override void OnStart()
    {
        Time.TargetFrameRate = 60;
        _initPosition = Transform.Position;
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.PopUpInterfaceActive, popUpInterfaceOn)
        .On(GameEvents.UpgradesPopUpInterfaceActive, upgradesPopUpInterfaceActive)
        .On(GameEvents.BossWindowPopUpInterfaceActive, bossWindowPopUpInterfaceActive)
        .On(GameEvents.CoachesPopUpInterfaceActive, coachesPopUpInterfaceActive)
        .On(GameEvents.SpecialOfferPopUpInterfaceActive, specialOfferPopUpInterfaceActive)
        .On(GameEvents.OutfitsPopUpInterfaceActive, outfitsPopUpInterfaceActive)
        .On(GameEvents.InAppShopPopUpInterfaceActive, inAppShopPopUpInterfaceActive)
        .On(GameEvents.PopUpInterfaceInActive, settingsUIOff)).Listen(on);

    public void popUpInterfaceOn()
    {
        fixedPosition = false;
        OpenTo(-11.5f, "popUpInterfaIsOn");
    }

    public void upgradesPopUpInterfaceActive() => OpenTo(-10.5f, "popUpInterfaIsOnCoach");

    public void bossWindowPopUpInterfaceActive() => OpenTo(-10f, "popUpInterfaIsOnCoach");

    public void coachesPopUpInterfaceActive() => OpenTo(-10f, "popUpInterfaIsOnCoach");

    public void specialOfferPopUpInterfaceActive() => OpenTo(-10f, "popUpInterfaIsOnCoach");

    public void outfitsPopUpInterfaceActive() => OpenTo(-9.5f, "popUpInterfaIsOnCoach");

    public void inAppShopPopUpInterfaceActive() => OpenTo(-8.7f, "popUpInterfaIsOnCoach");

    public void settingsUIOff()
    {
        Tweens.Kill("popUpInterfaIsOn");
        Tweens.Kill("popUpInterfaIsOff");
        fixedPosition = true;
        var sequence = Tweens.Sequence().SetId("popUpInterfaIsOff").UseUnscaledTime();
        heightDamping = 10f;
        GameManager.instance?.showBanner(true);
        sequence.Append(DistanceTo(RestDistance, prestigeCase ? 1.25f : 0.1f).OnComplete(() =>
        {
            prestigeCase = false;
            heightDamping = 10f;
        }));
    }

    public void prestigeCaseBool(bool flag) => prestigeCase = flag;

    public void resetCameraPosition() => _skipFrameCount = 1;

    /// <summary>The tutorials' camera pull-back: a 0.35 s tween from the given distance to the resting one.</summary>
    public void changeCameraDistanceTo(float distance)
    {
        Tweens.Kill("popUpInterfaIsOn");
        Tweens.Kill("popUpInterfaIsOff");
        Tweens.Kill("popUpInterfaceDistanceChangeSequence");
        Tweens.Sequence().SetId("popUpInterfaceDistanceChangeSequence").UseUnscaledTime()
            .Append(DistanceTo(RestDistance, 0.35f).From(distance));
    }

    protected override void OnLateUpdate() => updatePosition(false);

    public void updatePosition(bool unscalledTime)
    {
        if (target is null) return;
        float dt = unscalledTime ? Time.UnscaledDelta : Time.Delta;
        if (_skipFrameCount > 0)
        {
            _skipFrameCount--;
            Transform.Position = _initPosition;
            return;
        }

        var p = Transform.Position;
        Vector3 goal;
        float k;
        if (fixedPosition)
        {
            k = Math.Min(1f, 7.5f * dt);
            goal = new Vector3(0f, 15.3f, distanceFixed);
        }
        else
        {
            k = Math.Min(1f, dt * heightDamping);
            var t = target.Position;
            goal = new Vector3(t.X + xDiff, t.Y + height, t.Z + distance);
        }

        // Within half a pixel of its goal at the ring the camera stands there: the ease would creep on for a
        // third of a second by steps no pixel shows, every one of them a frame that draws the whole hall, and only
        // a view that holds lets the picture of the hall be kept.
        var next = p + (goal - p) * k;
        float snap = RestSnap();
        Transform.Position = Vector3.DistanceSquared(next, goal) < snap * snap ? goal : next;
    }

    /// <summary>Half a pixel at the ring's middle, in metres: how far the camera may still be from its goal to stand at it.</summary>
    private float RestSnap()
    {
        // The rig carries the camera; the ring stands at the world's origin.
        if (GetComponentInChildren<Camera>() is not { } camera || Screen.Height <= 0f) return MinRestSnap;
        float depth = camera.Transform.Position.Length();
        return MathF.Max(MinRestSnap, camera.HalfHeightAt(depth) / Screen.Height);
    }

    private void OpenTo(float windowDistance, string id)
    {
        Tweens.Kill("popUpInterfaIsOn");
        Tweens.Kill("popUpInterfaIsOff");
        var sequence = Tweens.Sequence().SetId(id).UseUnscaledTime();
        heightDamping = 10f;
        GameManager.instance?.showBanner(false);
        sequence.Append(DistanceTo(windowDistance, 0.2f));
    }

    private ValueTween<float> DistanceTo(float end, float duration) =>
        Tweens.To(() => distance, v => distance = v, end, duration);
}
