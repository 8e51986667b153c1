namespace Brawlmont.Engine.Animation;

/// <summary>Code attached to one state of an <see cref="AnimationPlayer"/>: told when the state starts, on each of its frames and when it ends.</summary>
public abstract class AnimationStateBehaviour
{
    public virtual void OnStateEnter(AnimationPlayer player) { }

    /// <summary>After the state's pose of this frame is applied.</summary>
    public virtual void OnStateUpdate(AnimationPlayer player) { }

    public virtual void OnStateExit(AnimationPlayer player) { }
}
