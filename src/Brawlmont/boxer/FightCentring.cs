using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// Keeps the fight where the fixed camera looks. Punches and knock-backs walk a pair of boxers across the
/// ring; once the middle of the pair strays past a small dead zone from the ring's centre, both chests get
/// the same gentle push back towards it, so the pair shifts together and their fight goes on undisturbed.
/// A boxer thrown wide of its partner (a knock-back, a boss keeping its distance) is pulled in on its own
/// once it passes the edge of the picture's clear middle. The pair also keeps its sides: the hero on the
/// left and near, the opponent to his right and a little deeper, so neither hides the other. A pair turned
/// from that line by more than a few degrees is turned back about its middle, sideways to the line, so the
/// push never drives one boxer into the other; an opponent standing close behind the hero on screen (or pressed
/// into him) is pushed out to his right.
/// </summary>
public class FightCentring : Component
{
    /// <summary>Where the middle of a fighting pair belongs: in front of the camera, between the two start marks.</summary>
    public Vector3 centre = new(0f, 0f, 0.75f);
    public float deadZone;
    /// <summary>How far across from the centre a single boxer may stand before it is pulled in by itself.</summary>
    public float edge;
    /// <summary>Push per unit of distance past the dead zone, and the most it gets.</summary>
    public float forcePerUnit;
    public float maxForce;
    /// <summary>The line from the hero to the opponent the pair keeps (on the ground, towards the opponent).</summary>
    public Vector3 sides = Vector3.UnitX;
    /// <summary>How far (degrees) the pair may turn from <see cref="sides"/> freely, and the sideways push per degree past it (up to <see cref="maxForce"/>).</summary>
    public float sidesDeadAngle;
    public float sidesForcePerDegree;
    /// <summary>How far right of the hero's chest the opponent's must stand across the picture, and the push apart per unit short of it (up to <see cref="maxForce"/>).</summary>
    public float clearAcross;
    public float clearForcePerUnit;

    /// <summary>How far left (world x) the pair's centre moves while a knocked-out opponent lies on its right.</summary>
    public float roomForTheFallen;

    private Character_movement? _hero;
    private bool _roomAsked;

    protected override void OnSetUp() => _hero = GetComponent<Character_movement>();

    /// <summary>A knocked-out opponent lies right of the fight this step: the pair steps left, off the floor it lies on.</summary>
    public void MakeRoomOnTheRight() => _roomAsked = true;

    protected override void OnPhysicsStep()
    {
        // Asked afresh every step the fallen lies there (before or after this step's turn).
        var centre = _roomAsked ? this.centre - Vector3.UnitX * roomForTheFallen : this.centre;
        _roomAsked = false;
        // A boxer lying down (knocked out, or felled by the tutorial's champion) is no longer in the fight to keep.
        if (_hero is not { IsDown: false, inAir: false, chestBody: { } heroChest }) return;
        if (FightingController.Hero()?.opponent?.GetComponent<Character_movement>() is not { IsDown: false, inAir: false, chestBody: { } opponentChest }) return;
        var heroAt = heroChest.Transform.Position;
        var opponentAt = opponentChest.Transform.Position;
        var pair = Pull(centre, (heroAt + opponentAt) * 0.5f, deadZone);
        var turn = Turn(opponentAt - heroAt) + Clear(opponentAt.X - heroAt.X);
        heroChest.AddForce((pair + Pull(centre, heroAt, edge) - turn) * Time.Delta, PushMode.Impulse);
        opponentChest.AddForce((pair + Pull(centre, opponentAt, edge) + turn) * Time.Delta, PushMode.Impulse);
    }

    /// <summary>The force towards the centre on a point that strays past <paramref name="free"/> from it.</summary>
    private Vector3 Pull(Vector3 centre, Vector3 point, float free)
    {
        var offset = new Vector3(point.X - centre.X, 0f, point.Z - centre.Z);
        float distance = offset.Length();
        if (distance <= free) return Vector3.Zero;
        return -offset / distance * Math.Min(maxForce, (distance - free) * forcePerUnit);
    }

    /// <summary>
    /// The force on the opponent (the hero gets its opposite) that opens the pair across the picture when the
    /// opponent's chest stands less than <see cref="clearAcross"/> right of the hero's: deeper in the ring, right
    /// behind him, or pressed into him after a walk-in.
    /// </summary>
    private Vector3 Clear(float across)
    {
        float missing = clearAcross - across;
        return missing <= 0f ? Vector3.Zero : Vector3.UnitX * Math.Min(maxForce, missing * clearForcePerUnit);
    }

    /// <summary>
    /// The sideways force on the opponent (the hero gets its opposite) that turns the pair's line
    /// <paramref name="across"/> back towards <see cref="sides"/> the short way round.
    /// </summary>
    private Vector3 Turn(Vector3 across)
    {
        var flat = new Vector2(across.X, across.Z);
        if (flat.LengthSquared() < 1e-6f) return Vector3.Zero;
        float off = (MathF.Atan2(sides.Z, sides.X) - MathF.Atan2(flat.Y, flat.X)) * Rotations.RadToDeg;
        off = (off + 540f) % 360f - 180f;
        float past = MathF.Abs(off) - sidesDeadAngle;
        if (past <= 0f) return Vector3.Zero;
        var sideways = Vector2.Normalize(new Vector2(-flat.Y, flat.X)) * MathF.Sign(off);
        float push = Math.Min(maxForce, past * sidesForcePerDegree);
        return new Vector3(sideways.X, 0f, sideways.Y) * push;
    }
}
