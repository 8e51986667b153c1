using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Pops its object in and out in turn, on every release of the pointer, starting with a pop-in.</summary>
public class popUpScript : Component
{
    public bool testing = true;
    public float duration;
    public float amplitude;
    public float period;

    protected override void OnUpdate()
    {
        if (!Input.PointerReleased) return;
        if (testing)
        {
            testing = false;
            Transform.ScaleTo(1f, duration).SetEase(Ease.OutElastic, amplitude, period);
            TurnAboutUp(180f, 2f * duration).SetEase(Ease.OutElastic, amplitude, period);
        }
        else
        {
            testing = true;
            Transform.ScaleTo(0f, 0.25f * duration).SetEase(Ease.OutBack, amplitude, period);
            TurnAboutUp(-180f, 0.25f * duration).SetEase(Ease.OutBack, amplitude, period);
        }
    }

    // Added to the rotation it has now, so a half turn is a half turn whichever way the quaternions lie.
    private ValueTween<float> TurnAboutUp(float degrees, float seconds)
    {
        var from = Transform.LocalRotation;
        float angle = 0f;
        return Tweens.To(() => angle, a =>
        {
            angle = a;
            Transform.LocalRotation = from * Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * Rotations.DegToRad);
        }, degrees, seconds).SetTarget(Transform);
    }
}
