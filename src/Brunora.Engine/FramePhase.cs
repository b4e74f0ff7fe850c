namespace Brunora.Engine;

/// <summary>Where a system runs within a frame's update, in increasing order.</summary>
public enum FramePhase
{
    /// <summary>Pointer and other input turned into events.</summary>
    Input = 100,

    /// <summary>Fixed-step bodies and trigger overlaps.</summary>
    Physics = 200,

    /// <summary>Components start and update (the engine's own phase).</summary>
    Behaviours = 300,

    /// <summary>Scheduled calls, then routines (the engine's own phase).</summary>
    Timers = 400,

    /// <summary>Tweens, timelines and frame animations.</summary>
    Animation = 500,

    /// <summary>Particles and other effects.</summary>
    Effects = 600,

    /// <summary>Last work before drawing (layout).</summary>
    Late = 700,
}
