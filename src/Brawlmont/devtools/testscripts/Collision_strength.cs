using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Diagnostics: logs every collision, and its relative speed when above 2.</summary>
public class Collision_strength : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        Log.Debug($"Collision of {Name} with {collision.GameObject.Name}");
        float speed = collision.RelativeVelocity.Length();
        if (speed > 2f) Log.Debug("Collision speed " + speed.ToString("F2", CultureInfo.InvariantCulture));
    }
}
