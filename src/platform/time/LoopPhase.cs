namespace Ropeburn.Platform;

/// <summary>The places in a frame where a system can run, in frame order.</summary>
public enum LoopPhase
{
    /// <summary>After the OS events have been read: input state is settled here.</summary>
    Input,
    /// <summary>Each fixed step, after the actors' physics hooks: the physics world steps here.</summary>
    PhysicsStep,
    /// <summary>After the physics steps: pointer events of the canvas.</summary>
    Pointer,
    /// <summary>After updates and routines: tweens, animators, particles, audio.</summary>
    Animate,
    /// <summary>After late updates: canvas layout.</summary>
    Layout,
    /// <summary>Last in the frame, before drawing: batching for the renderer and similar work.</summary>
    EndOfFrame,
}
