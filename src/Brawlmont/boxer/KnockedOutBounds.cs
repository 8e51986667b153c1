using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// Keeps a knock-out where the player sees it, and out of the way of the fight that goes on. The last punch
/// throws a limp boxer far across the ring, and the fixed camera's portrait picture is narrow: the fall ended
/// under the buttons down the picture's sides, at its edge or off the ring. While the boxer lies knocked out (or
/// felled) in the ring, a body of it that lies past the middle between the side columns (<see cref="FightMiddle"/>),
/// past the ropes' side or outside its depth strip loses its outward speed there, as against the ropes, and is
/// drawn back in. An opponent's strip is the back of the ring, behind the fight line: the next opponent steps in
/// and fights in front of it, so the fallen one no longer lies under his feet. A boxer can also be kept left of one standing
/// over him (<see cref="keptLeftOf"/>), as the hero felled by the tutorial's champion is.
/// </summary>
public class KnockedOutBounds : Component
{
    /// <summary>How far (canvas units) inside the side columns a body is held.</summary>
    public float margin;
    /// <summary>The depth strip (world z) a knocked-out body lies in, towards the camera and away from it.</summary>
    public float front;
    public float back;
    /// <summary>Speed towards the hold per unit a body lies past its edge: it comes back in without overshooting.</summary>
    public float pullBack;
    /// <summary>How far across (world x) from the ring's middle a knocked-out body may lie, inside the ropes.</summary>
    public float side;
    /// <summary>Half the ring's side: a boxer lying outside it is left alone.</summary>
    public float ring;
    /// <summary>A body the fallen boxer's bodies are kept at least <see cref="keptLeftBy"/> left of (world x), while set.</summary>
    public PhysicsBody? keptLeftOf;
    public float keptLeftBy;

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
            // A wide window's middle reaches past the ropes, further the deeper a body lies.
            inside.X = Math.Clamp(inside.X, -side, side);
            inside.Z = Math.Clamp(inside.Z, front, back);
            if (keptLeftOf is not null) inside.X = Math.Min(inside.X, keptLeftOf.Transform.Position.X - keptLeftBy);
            var past = inside - position;
            var distance = past.Length();
            if (distance < 1e-4f) continue;
            var inwards = past / distance;
            var velocity = body.Velocity;
            var missing = distance * pullBack - Vector3.Dot(velocity, inwards);
            if (missing > 0f) body.Velocity = velocity + inwards * missing;
        }
    }
}
