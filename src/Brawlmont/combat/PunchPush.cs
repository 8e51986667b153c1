using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// The push of a punch phase, given once per frame: it acts for the whole frame it was given in, so a punch
/// is as strong at 20 frames a second as at 60 (a plain force lasts one physics step, however long the frame).
/// </summary>
public static class PunchPush
{
    public static void Apply(PhysicsBody? fist, Vector3 force) => fist?.AddForce(force * Time.Delta, PushMode.Impulse);
}
