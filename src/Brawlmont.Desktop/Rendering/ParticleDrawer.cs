using System.Numerics;
using Brawlmont.Engine.Effects;
using static Brawlmont.Desktop.Rendering.EffectVertices;
using EngineColor = Brawlmont.Engine.Color;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Turns a particle system's particles into triangles, by the look the system asks for.</summary>
internal static class ParticleDrawer
{
    private const int BlobSegments = 10;
    private const int RingSegments = 32;

    public static void Draw(ParticleSystem system, in ViewBasis view)
    {
        foreach (ref readonly var p in system.Particles)
        {
            var colour = system.ColorOf(p);
            if (colour.A <= 0.004f) continue;
            float size = system.SizeOf(p);
            switch (system.Look)
            {
                case ParticleLook.Card:
                    Card(p, size, colour, view);
                    break;
                case ParticleLook.Streak:
                    Streak(p, size, colour, view);
                    break;
                case ParticleLook.Ring:
                    Ring(p.Position, size, colour);
                    break;
                default:
                    Blob(p.Position, size * 0.5f, colour, view);
                    break;
            }
        }
    }

    /// <summary>A disc that is solid in its middle and fades to nothing at its rim.</summary>
    private static void Blob(Vector3 centre, float radius, EngineColor colour, in ViewBasis view)
    {
        var rim = colour.WithAlpha(0f);
        var core = colour;
        for (int i = 0; i < BlobSegments; i++)
        {
            float a0 = i * MathF.Tau / BlobSegments;
            float a1 = (i + 1) * MathF.Tau / BlobSegments;
            var e0 = centre + (view.Right * MathF.Cos(a0) + view.Up * MathF.Sin(a0)) * radius;
            var e1 = centre + (view.Right * MathF.Cos(a1) + view.Up * MathF.Sin(a1)) * radius;
            var m0 = centre + (e0 - centre) * 0.45f;
            var m1 = centre + (e1 - centre) * 0.45f;
            Triangle(centre, core, m0, core, m1, core);
            Quad(m0, e0, e1, m1, core, rim);
        }
    }

    /// <summary>A spinning card whose width flips with its spin, as paper turning over.</summary>
    private static void Card(in Particle p, float size, EngineColor colour, in ViewBasis view)
    {
        float angle = p.Rotation * MathF.PI / 180f;
        float flip = MathF.Max(0.15f, MathF.Abs(MathF.Cos(angle * 1.7f)));
        var across = (view.Right * MathF.Cos(angle) + view.Up * MathF.Sin(angle)) * (size * 0.5f * flip);
        var along = (view.Up * MathF.Cos(angle) - view.Right * MathF.Sin(angle)) * (size * 0.35f);
        var shade = new EngineColor(colour.R * (0.7f + 0.3f * flip), colour.G * (0.7f + 0.3f * flip), colour.B * (0.7f + 0.3f * flip), colour.A);
        Quad(p.Position - across - along, p.Position + across - along, p.Position + across + along, p.Position - across + along, shade);
    }

    /// <summary>A line from the particle back along its velocity, bright at the head and fading at the tail.</summary>
    private static void Streak(in Particle p, float size, EngineColor colour, in ViewBasis view)
    {
        var tail = p.Position - p.Velocity * 0.05f;
        var side = view.Across(p.Position - tail, p.Position) * (size * 0.5f);
        Quad(p.Position - side, p.Position + side, tail + side, tail - side, colour, colour.WithAlpha(0f));
    }

    /// <summary>A flat band on the floor plane, its inner edge fading into the middle.</summary>
    private static void Ring(Vector3 centre, float radius, EngineColor colour)
    {
        float inner = radius * 0.82f;
        var fade = colour.WithAlpha(0f);
        for (int i = 0; i < RingSegments; i++)
        {
            float a0 = i * MathF.Tau / RingSegments;
            float a1 = (i + 1) * MathF.Tau / RingSegments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            Quad(centre + d0 * radius, centre + d1 * radius, centre + d1 * inner, centre + d0 * inner, colour, fade);
        }
    }
}
