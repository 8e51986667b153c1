using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// Keeps a knock-out where the player sees it. The last punch throws a limp boxer far across the ring, and
/// the fixed camera's portrait picture is narrow: the fall ended under the buttons down the picture's sides,
/// at its edge or off the ring. While the boxer lies knocked out (or felled) in the ring, a body of it that passes the
/// middle between the side columns (<see cref="FightMiddle"/>), or the ring's clear depth, loses its
/// outward speed there, as against the ropes, and is drawn back in a little.
/// </summary>
public class KnockedOutBounds : Component
{
    /// <summary>How far (canvas units) inside the side columns a body is held.</summary>
    public float margin;
    /// <summary>The depth (world z) a knocked-out body may reach towards the camera and away from it.</summary>
    public float front;
    public float back;
    /// <summary>Speed per second given back towards the middle per unit a body lies past the edge.</summary>
    public float pullBack;
    /// <summary>Half the ring's side: a boxer lying outside it is left alone.</summary>
    public float ring;

    private Character_movement? _boxer;
    private readonly List<PhysicsBody> _bodies = [];

    protected override void OnSetUp()
    {
        _boxer = GetComponent<Character_movement>();
        _bodies.AddRange(GetComponentsInChildren<PhysicsBody>(includeInactive: true));
    }

    protected override void OnPhysicsStep()
    {
        // A ring woman wears a switched-off fighter's controller: her walk off and fall are hers to keep.
        if (_boxer is not { Enabled: true, chestBody: { } chest } || !_boxer.IsDown) return;
        // One who fell out of the ring before the knock-out is brought back by the hero's return, not dragged over the ropes.
        var at = chest.Transform.Position;
        if (MathF.Abs(at.X) > ring || MathF.Abs(at.Z) > ring) return;
        // Without a picture there is no middle across it to keep to, but the ring's depth still holds.
        var camera = Camera.Main;
        var canvas = UIManager.instance?.UICanvas;
        foreach (var body in _bodies)
        {
            var position = body.Transform.Position;
            var inside = camera is not null && canvas is not null ? FightMiddle.Inside(camera, canvas, position, margin) : position;
            inside.Z = Math.Clamp(inside.Z, front, back);
            var past = inside - position;
            if (past.LengthSquared() < 1e-8f) continue;
            var inwards = Vector3.Normalize(past);
            var velocity = body.Velocity;
            var outwards = Math.Min(0f, Vector3.Dot(velocity, inwards));
            body.Velocity = velocity - inwards * outwards + past * (pullBack * Time.Delta);
        }
    }
}
