namespace Brawlmont.Engine.Animation;

/// <summary>
/// Plays named states of an <see cref="AnimationSet"/> on this object's transforms, on scaled game time.
/// A state played once holds its last pose; a looping one wraps.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly List<(TransformTrack Track, Transform Target)> _bound = [];

    public AnimationSet? Set { get; set; }

    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into the current state.</summary>
    public float Time { get; private set; }

    public bool IsPlaying => Current is not null && (Current.Loop || Time < Current.Length);

    /// <summary>Starts <paramref name="state"/> from its beginning; false when the set has no such state.</summary>
    public bool Play(string state)
    {
        var clip = Set?.Find(state);
        if (clip is null) return false;
        Current = clip;
        Time = 0f;
        _bound.Clear();
        foreach (var track in clip.Tracks)
        {
            if (Resolve(track.Path) is { } target) _bound.Add((track, target));
        }
        Apply();
        return true;
    }

    public void Stop() => Current = null;

    protected internal override void OnUpdate()
    {
        if (Current is null) return;
        Time += Engine.Time.Delta;
        if (Current.Loop && Current.Length > 0f) Time %= Current.Length;
        else if (Time > Current.Length) Time = Current.Length;
        Apply();
    }

    private void Apply()
    {
        foreach (var (track, target) in _bound)
        {
            if (track.Position.Length > 0) target.LocalPosition = TransformTrack.Sample(track.Position, Time);
            if (track.Rotation.Length > 0) target.LocalRotation = Rotations.FromEuler(TransformTrack.Sample(track.Rotation, Time));
            if (track.Scale.Length > 0) target.LocalScale = TransformTrack.Sample(track.Scale, Time);
        }
    }

    /// <summary>"" is this object, "a/b" a path of children, a bare name the first descendant of that name.</summary>
    private Transform? Resolve(string path)
    {
        if (path.Length == 0) return Transform;
        if (!path.Contains('/')) return Find(Transform, path);
        Transform? node = Transform;
        foreach (var name in path.Split('/'))
        {
            node = node.Children.FirstOrDefault(c => c.Name == name);
            if (node is null) return null;
        }
        return node;
    }

    private static Transform? Find(Transform node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
