namespace Brawlmont.Engine;

/// <summary>The parts of a frame a <see cref="IStepObserver"/> is told about, in the order they run.</summary>
public enum FrameStep
{
    /// <summary>The clock, a loading scene, start steps and this frame's touches.</summary>
    FrameStart,
    /// <summary>One component's physics step; the subject is the component.</summary>
    PhysicsStep,
    /// <summary>One part of the physics world's step; the subject names the part.</summary>
    PhysicsWorld,
    /// <summary>One component's collision or trigger callback, inside the physics world's last part; the subject is the component.</summary>
    PhysicsCallback,
    /// <summary>One component's per-frame step; the subject is the component.</summary>
    Update,
    /// <summary>One routine's advance; the subject is the routine.</summary>
    Routine,
    /// <summary>One top-level tween's advance; the subject is the tween.</summary>
    Tween,
    /// <summary>One component's late update; the subject is the component.</summary>
    LateUpdate,
    /// <summary>End-of-frame destruction and the end of the frame's input and clock.</summary>
    FrameEnd,
}

/// <summary>
/// Told before and after each step of a frame runs, for a diagnostic that measures them (time, allocations).
/// The frame runs the same with or without one; steps do not nest, except the physics world's parts inside
/// the physics phase and the components' callbacks inside its last part.
/// </summary>
public interface IStepObserver
{
    void Before(FrameStep step, object? subject);

    void After(FrameStep step, object? subject);
}
