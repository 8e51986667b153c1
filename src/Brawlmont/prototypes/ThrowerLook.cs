using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The thrower scene's aim: the pointer's place in the window turns the player left and right and tips its camera up and down.</summary>
public class ThrowerLook : Component
{
    public Transform? eye;
    public float yawRange = 70f;
    public float pitchRange = 35f;
    public float restPitch = 22f;

    protected override void OnUpdate()
    {
        if (eye is null || Screen.Width <= 0f || Screen.Height <= 0f) return;
        var pointer = Input.PointerPosition;
        float across = Math.Clamp(pointer.X / Screen.Width, 0f, 1f) - 0.5f;
        float down = Math.Clamp(pointer.Y / Screen.Height, 0f, 1f) - 0.5f;
        Transform.Rotation = Rotations.FromEuler(0f, across * 2f * yawRange, 0f);
        eye.LocalRotation = Rotations.FromEuler(restPitch + down * 2f * pitchRange, 0f, 0f);
    }
}
