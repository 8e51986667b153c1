using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// Shows the developer panel on an upward swipe (a mouse drag on the desktop) and hides it on a downward
/// one. A hidden panel keeps listening, so a swipe up brings it back; it also stops catching touches, so
/// its invisible controls neither block punches nor change the tuning.
/// </summary>
public class debugUISwitch : Component
{
    protected override void OnEnable() => Touch.Swipe += OnSwipe;

    protected override void OnDisable() => Touch.Swipe -= OnSwipe;

    // Screen pixels grow downwards; the panel's rule reads y upwards.
    private void OnSwipe(Finger finger) => OnFingerSwipe(new Vector2(finger.SwipeDelta.X, -finger.SwipeDelta.Y));

    /// <summary>Takes a swipe's delta (y upwards): mainly down hides, mainly up shows; sideways or exactly diagonal does nothing.</summary>
    public void OnFingerSwipe(Vector2 delta)
    {
        var (x, y) = (delta.X, delta.Y);
        if (x < -MathF.Abs(y) || x > MathF.Abs(y)) return;
        if (y < -MathF.Abs(x)) Show(false);
        else if (y > MathF.Abs(x)) Show(true);
    }

    private void Show(bool shown)
    {
        var group = GetComponent<Group>();
        if (group is null) return;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
