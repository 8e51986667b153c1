using System.Numerics;

namespace Brawlmont.Engine.Animation;

/// <summary>One key of a track: a value at a time from the clip's start.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>
/// The keys of one transform of the animated object, found by its path of child names ("" is the object
/// itself, a bare name the first descendant so named). Positions and scales are local; rotations are local Euler degrees, interpolated as angles so
/// that a key of 360 turns a whole round.
/// </summary>
public sealed class TransformTrack
{
    public string Path { get; init; } = "";
    public Keyframe[] Position { get; init; } = [];
    public Keyframe[] Rotation { get; init; } = [];
    public Keyframe[] Scale { get; init; } = [];

    /// <summary>The value at <paramref name="time"/>: linear between keys, held before the first and after the last.</summary>
    public static Vector3 Sample(Keyframe[] keys, float time)
    {
        if (keys.Length == 0) return Vector3.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var from = keys[i - 1];
            var span = keys[i].Time - from.Time;
            return span <= 0f ? keys[i].Value : Vector3.Lerp(from.Value, keys[i].Value, (time - from.Time) / span);
        }
        return keys[^1].Value;
    }
}

/// <summary>A named moment of a clip: reaching it tells the animated object's <see cref="IAnimationEventReceiver"/>s.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>
/// A named state: tracks on transforms over a length, played once (holding the last pose, or going on to
/// <see cref="Next"/>) or looping.
/// </summary>
public sealed class AnimationClip
{
    public string Name { get; init; } = "";
    public float Length { get; init; }
    public bool Loop { get; init; }
    public List<TransformTrack> Tracks { get; init; } = [];

    /// <summary>Moments after the start (an event at 0 never fires), told when the playing time passes them.</summary>
    public List<AnimationEvent> Events { get; init; } = [];

    /// <summary>The state a clip played once goes on to at its end; none holds the last pose.</summary>
    public string? Next { get; init; }

    /// <summary>The same tracks and events under another name, looping or not.</summary>
    public AnimationClip As(string name, bool loop) => new() { Name = name, Length = Length, Loop = loop, Tracks = Tracks, Events = Events };
}
