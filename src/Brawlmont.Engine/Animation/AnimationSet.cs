using System.Numerics;
using System.Text.Json;

namespace Brawlmont.Engine.Animation;

/// <summary>
/// Named states authored as data. The JSON form: { "states": [ { "name", "length", "loop", "tracks": [
/// { "path", "position": [[t, x, y, z], ...], "rotation": [...], "scale": [...] } ] } ] }.
/// </summary>
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);

    public IReadOnlyCollection<AnimationClip> States => _states.Values;

    public void Add(AnimationClip clip) => _states[clip.Name] = clip;

    public AnimationClip? Find(string name) => _states.GetValueOrDefault(name);

    /// <summary>Firing <paramref name="trigger"/> in any state plays <paramref name="state"/>.</summary>
    public void AddTrigger(string trigger, string state) => _triggers[trigger] = state;

    /// <summary>The state a trigger leads to, or null when the set has no such trigger.</summary>
    public string? TriggerTarget(string trigger) => _triggers.GetValueOrDefault(trigger);

    /// <summary>Reads a set; keys that are not four numbers are an error of the file, reported with the state's name.</summary>
    public static AnimationSet Parse(string json)
    {
        var set = new AnimationSet();
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        if (!document.RootElement.TryGetProperty("states", out var states)) return set;
        foreach (var state in states.EnumerateArray())
        {
            var name = state.GetProperty("name").GetString() ?? "";
            var tracks = new List<TransformTrack>();
            if (state.TryGetProperty("tracks", out var list))
            {
                foreach (var track in list.EnumerateArray())
                {
                    tracks.Add(new TransformTrack
                    {
                        Path = track.TryGetProperty("path", out var path) ? path.GetString() ?? "" : "",
                        Position = Keys(track, "position", name),
                        Rotation = Keys(track, "rotation", name),
                        Scale = Keys(track, "scale", name),
                    });
                }
            }
            set.Add(new AnimationClip
            {
                Name = name,
                Length = state.TryGetProperty("length", out var length) ? length.GetSingle() : 0f,
                Loop = state.TryGetProperty("loop", out var loop) && loop.GetBoolean(),
                Tracks = tracks,
            });
        }
        return set;
    }

    private static Keyframe[] Keys(JsonElement track, string property, string state)
    {
        if (!track.TryGetProperty(property, out var keys)) return [];
        var result = new List<Keyframe>();
        foreach (var key in keys.EnumerateArray())
        {
            if (key.GetArrayLength() != 4) throw new JsonException($"state \"{state}\": a {property} key is [time, x, y, z]");
            result.Add(new Keyframe(key[0].GetSingle(), new Vector3(key[1].GetSingle(), key[2].GetSingle(), key[3].GetSingle())));
        }
        return [.. result.OrderBy(k => k.Time)];
    }
}
