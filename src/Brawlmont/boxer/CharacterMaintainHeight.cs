/*
 * Keeps a body hovering by one vertical impulse per physics step. Each step settles the wanted
 * height, possibly from an audio band, finds the ground below, predicts where the body will be
 * after leadTime, and turns the gap into a push through PushFor.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>A vertical spring that holds a body at a height above the ground (or above a reference), looking ahead by its speed.</summary>
public class CharacterMaintainHeight : Component
{
    public const float FullStrengthError = 0.3f;

    public PhysicsBody? rigidbody;
    public float desiredHeight = 1f;
    public float pullUpForce = 10f;
    public float leadTime = 0.3f;
    public Transform? inRelationTo;
    public int _bandNumber;
    public bool useAudioBuffer;
    public bool isItChest;
    public float groundHeight;

    private int _groundMask;

    protected override void OnStart()
    {
        rigidbody = GetComponent<PhysicsBody>();
        _groundMask = Layers.Mask("Ground");
    }

    protected override void OnPhysicsStep()
    {
        if (rigidbody is null) return;
        // A silent band leaves desiredHeight at its last value.
        if (useAudioBuffer && AudioPeer._freqBand[_bandNumber] > 0f)
        {
            desiredHeight = isItChest ? AudioPeer._audioBand[_bandNumber] : AudioPeer._audioBand[_bandNumber] + 1.25f;
        }
        var position = Transform.Position;
        // When the ray finds no ground within 100 units, the last known groundHeight stays in use.
        if (PhysicsWorld.Current.Raycast(position, -Vector3.UnitY, out var hit, 100f, _groundMask)) groundHeight = hit.Point.Y;
        float predicted = position.Y + rigidbody.Velocity.Y * leadTime;
        float error = inRelationTo is null
            ? groundHeight + desiredHeight - predicted
            : inRelationTo.TransformPoint(new Vector3(0f, desiredHeight, 0f)).Y - predicted;
        // With a force of 10, an error of 0.15 gives 5 upwards and one of -0.6 gives 10 downwards,
        // so the spring also pushes a body down that is too high.
        rigidbody.AddForce(new Vector3(0f, PushFor(error, pullUpForce) * Time.Delta, 0f), PushMode.Impulse);
    }

    /// <summary>The spring's force for a height error: proportional within 0.3 units, full strength beyond.</summary>
    public static float PushFor(float error, float pullUpForce) =>
        MathF.Sign(error) * Math.Clamp(MathF.Abs(error) / FullStrengthError, 0f, 1f) * pullUpForce;
}
