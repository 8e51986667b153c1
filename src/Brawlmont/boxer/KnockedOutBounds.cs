using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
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
    /// <summary>
    /// How far (canvas units) across the picture a knocked-out opponent lies clear of the fighters' legs, which reach
    /// <see cref="legsReach"/> (world) either side of their chests; 0 leaves the fight's band alone (the hero's own fall).
    /// </summary>
    public float clearOfTheFight;
    public float legsReach;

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
        var (min, max) = camera is not null && canvas is not null ? Across(camera, canvas, at) : (float.MinValue, float.MaxValue);
        foreach (var body in _bodies)
        {
            var position = body.Transform.Position;
            var inside = camera is not null && canvas is not null ? FightMiddle.Between(camera, canvas, position, min, max) : position;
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

    /// <summary>
    /// Where across the picture (canvas units) the fallen boxer's bodies may lie: the middle between the side columns,
    /// and for an opponent only its own side of the fighters' band, the side its chest lies on. The fight makes room on
    /// the right, where the last punch throws most opponents and where the narrow picture has the least floor beside it.
    /// </summary>
    private (float Min, float Max) Across(Camera camera, Canvas canvas, Vector3 chest)
    {
        var (min, max) = FightMiddle.Across(canvas);
        min += margin;
        max = Math.Max(min, max - margin);
        if (clearOfTheFight <= 0f || ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>() is not { IsDown: false, chestBody: { } heroChest } hero) return (min, max);
        var reach = camera.Transform.Right * legsReach;
        var heroAt = heroChest.Transform.Position;
        var lying = CanvasX(camera, canvas, chest);
        if (lying < CanvasX(camera, canvas, heroAt)) return (min, Math.Max(min, CanvasX(camera, canvas, heroAt - reach) - clearOfTheFight));
        hero.GetComponent<FightCentring>()?.MakeRoomOnTheRight();
        var bandRight = CanvasX(camera, canvas, heroAt + reach);
        // The next opponent steps out of the smoke on the right, maybe beyond the fallen one, and walks in past him:
        // he counts once he is on the fight's side of him, and the fallen one is not squeezed against the picture's edge.
        if (FightingController.Hero()?.opponent?.GetComponent<Character_movement>() is { IsDown: false, chestBody: { } next } && next != _boxer!.chestBody
            && CanvasX(camera, canvas, next.Transform.Position) < lying)
        {
            bandRight = Math.Max(bandRight, CanvasX(camera, canvas, next.Transform.Position + reach));
        }
        return (Math.Min(max, bandRight + clearOfTheFight), max);
    }

    private static float CanvasX(Camera camera, Canvas canvas, Vector3 world) => InterfaceSpace.WorldToCanvas(camera, canvas, world)?.X ?? 0f;
}
