/*
 * Grows the object from zero to full size in 0.5 s while its turn to tiltValue about Z takes 1 s,
 * so it still turns once grown.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A pop-in that settles at a small tilt.</summary>
public class MiniTilt : Component
{
    public float tiltValue;

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalRotateTo(Rotations.FromEuler(new Vector3(0f, 0f, tiltValue)), 1f).SetEase(Ease.InOutElastic);
        Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
    }
}
