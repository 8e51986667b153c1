using System.Numerics;
using Brawlmont.Engine.Effects;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// A particle system on an interface rectangle plays in the rectangle's own units: its particles move
/// in X and Y away from the emitter, and one world unit is one unit of the rectangle. The interface
/// draws them in its tree order; the 3D pass leaves them alone.
/// </summary>
public static class InterfaceParticles
{
    /// <summary>True when the system sits on an interface rectangle under a canvas.</summary>
    public static bool IsOnInterface(ParticleSystem system) =>
        system.GetComponent<UiRect>() is not null && system.GetComponentInParent<Canvas>() is not null;

    /// <summary>Where a particle of <paramref name="system"/> stands, in canvas units.</summary>
    public static Vector2 CanvasPosition(ParticleSystem system, UiRect rect, in Particle particle)
    {
        var offset = particle.Position - system.Transform.Position;
        return Vector2.Transform(new Vector2(offset.X, offset.Y), rect.ToCanvas);
    }
}
