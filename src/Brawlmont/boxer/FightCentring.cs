using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// Keeps the fight where the fixed camera looks. Punches and knock-backs walk a pair of boxers across the
/// ring; once the middle of the pair strays past a small dead zone from the ring's centre, both chests get
/// the same gentle push back towards it, so the pair shifts together and their fight goes on undisturbed.
/// A boxer thrown wide of its partner (a knock-back, a boss keeping its distance) is pulled in on its own
/// once it passes the edge of the picture's clear middle.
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

    private Character_movement? _hero;

    protected override void OnSetUp() => _hero = GetComponent<Character_movement>();

    protected override void OnPhysicsStep()
    {
        if (_hero is not { dead: false, inAir: false, chestBody: { } heroChest }) return;
        if (FightingController.Hero()?.opponent?.GetComponent<Character_movement>() is not { dead: false, inAir: false, chestBody: { } opponentChest }) return;
        var pair = Pull((heroChest.Transform.Position + opponentChest.Transform.Position) * 0.5f, deadZone);
        heroChest.AddForce((pair + Pull(heroChest.Transform.Position, edge)) * Time.Delta, PushMode.Impulse);
        opponentChest.AddForce((pair + Pull(opponentChest.Transform.Position, edge)) * Time.Delta, PushMode.Impulse);
    }

    /// <summary>The force towards the centre on a point that strays past <paramref name="free"/> from it.</summary>
    private Vector3 Pull(Vector3 point, float free)
    {
        var offset = new Vector3(point.X - centre.X, 0f, point.Z - centre.Z);
        float distance = offset.Length();
        if (distance <= free) return Vector3.Zero;
        return -offset / distance * Math.Min(maxForce, (distance - free) * forcePerUnit);
    }
}
