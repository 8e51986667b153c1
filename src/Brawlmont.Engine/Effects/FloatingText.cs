using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>One text on its way up, in world space.</summary>
public struct FloatingText
{
    /// <summary>The spawner's number for this text, for <see cref="FloatingTextSpawner.Change"/>.</summary>
    public int Id;
    public FloatingTextStyle Style;
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;

    // The characters are the spawner's, kept for this text while it flies and given back when it ends.
    internal char[]? Characters;
    internal int Length;

    /// <summary>What the text reads; good until the spawner's texts next change (a show, a change, its update).</summary>
    public readonly ReadOnlySpan<char> Text => Characters.AsSpan(0, Length);

    public readonly float Progress => Math.Min(1f, Age / Style.Life);

    /// <summary>The size factor now: a pop that settles to 1 in the first fifth of the life.</summary>
    public readonly float Scale
    {
        get
        {
            float t = Math.Min(1f, Progress * 5f);
            return 1f + Style.Pop * (1f - t) * (1f - t);
        }
    }

    /// <summary>Fully opaque for the first half of the life, then fading out.</summary>
    public readonly float Alpha => Math.Clamp(2f - 2f * Progress, 0f, 1f);
}
