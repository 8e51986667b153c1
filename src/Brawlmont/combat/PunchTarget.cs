using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>What a punched prop (the training bag, the cash machine) does with a glove's touch.</summary>
public static class PunchTarget
{
    /// <summary>The boxer whose glove made <paramref name="collision"/>, and where; none for anything but a glove.</summary>
    public static Character_movement? GloveOf(Collision collision, out Vector3 point)
    {
        point = collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.Transform.Position;
        return collision.Layer == Layers.NameToLayer("Gloves") ? collision.GameObject.GetComponentInParent<Character_movement>() : null;
    }

    /// <summary>
    /// An armed punch of <paramref name="boxer"/> is spent on the touch; it lands (a puff of smoke at
    /// <paramref name="point"/>, true) only when the last one landed more than <paramref name="gate"/> seconds ago.
    /// </summary>
    public static bool Land(Character_movement boxer, Vector3 point, ref float lastLanded, float gate)
    {
        if (!boxer.hitted) return false;
        boxer.hitted = false;
        float now = (float)Time.GameTime;
        if (now - lastLanded <= gate) return false;
        lastLanded = now;
        EffectsController.CreateSmokePuffs(Dice.Range(0, 2), point, 3f, Vector3.UnitY, 0f, 1f, 1f);
        return true;
    }
}
