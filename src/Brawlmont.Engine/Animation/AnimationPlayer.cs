namespace Brawlmont.Engine.Animation;

/// <summary>
/// Plays named states of an <see cref="AnimationSet"/> on this object's transforms, on scaled game time.
/// A state played once holds its last pose or goes on to its next state; a looping one wraps. Triggers of
/// the set switch states, a state's behaviours hear it start, run and end, and the clips' events reach
/// the object's <see cref="IAnimationEventReceiver"/>s.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly List<(TransformTrack Track, Transform Target)> _bound = [];
    private readonly Dictionary<string, List<AnimationStateBehaviour>> _behaviours = new(StringComparer.Ordinal);

    public AnimationSet? Set { get; set; }

    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into the current state.</summary>
    public float Time { get; private set; }

    public bool IsPlaying => Current is not null && (Current.Loop || Time < Current.Length);

    /// <summary>Attaches a behaviour to the named state (of whichever set is played).</summary>
    public void AddBehaviour(string state, AnimationStateBehaviour behaviour)
    {
        if (!_behaviours.TryGetValue(state, out var list)) _behaviours[state] = list = [];
        list.Add(behaviour);
    }

    /// <summary>Plays the state the set's trigger leads to; false when the set has no such trigger or state.</summary>
    public bool SetTrigger(string trigger) => Set?.TriggerTarget(trigger) is { } state && Play(state);

    /// <summary>Starts <paramref name="state"/> from its beginning; false when the set has no such state.</summary>
    public bool Play(string state)
    {
        var clip = Set?.Find(state);
        if (clip is null) return false;
        Exit();
        Current = clip;
        Time = 0f;
        _bound.Clear();
        foreach (var track in clip.Tracks)
        {
            if (Resolve(track.Path) is { } target) _bound.Add((track, target));
        }
        Apply();
        foreach (var behaviour in BehavioursOf(clip)) behaviour.OnStateEnter(this);
        return true;
    }

    public void Stop()
    {
        Exit();
        Current = null;
    }

    protected internal override void OnUpdate()
    {
        if (Current is not { } clip) return;
        float previous = Time;
        float reached = Time + Engine.Time.Delta;
        Time = clip.Loop && clip.Length > 0f ? reached % clip.Length : MathF.Min(reached, clip.Length);
        Apply();
        foreach (var behaviour in BehavioursOf(clip))
        {
            if (Current == clip) behaviour.OnStateUpdate(this);
        }
        if (Current == clip) RaiseEvents(clip, previous, clip.Loop ? reached : Time);
        if (Current == clip && !clip.Loop && Time >= clip.Length && clip.Next is { } next) Play(next);
    }

    private void Exit()
    {
        if (Current is not { } clip) return;
        foreach (var behaviour in BehavioursOf(clip)) behaviour.OnStateExit(this);
    }

    // Shared and never filled: a state without behaviours costs no list per frame.
    private static readonly List<AnimationStateBehaviour> NoBehaviours = [];

    private List<AnimationStateBehaviour> BehavioursOf(AnimationClip clip) => _behaviours.GetValueOrDefault(clip.Name) ?? NoBehaviours;

    /// <summary>The events in (from, to]; a looping clip that wrapped this frame also tells those from its start up to to − length.</summary>
    private void RaiseEvents(AnimationClip clip, float from, float to)
    {
        foreach (var e in clip.Events)
        {
            bool passed = (e.Time > from && e.Time <= to) || (to > clip.Length && e.Time > 0f && e.Time <= to - clip.Length);
            if (!passed) continue;
            foreach (var receiver in GameObject.GetComponents<IAnimationEventReceiver>())
            {
                if (receiver is Component { IsActiveAndEnabled: true }) receiver.OnAnimationEvent(e.Name);
            }
        }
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
