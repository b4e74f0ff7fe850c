namespace Brunora.Engine;

/// <summary>A system the game steps once per frame, in <see cref="Phase"/> order (ties keep the order they were added in).</summary>
public interface IFrameSystem
{
    /// <summary>When in the frame the system runs.</summary>
    FramePhase Phase { get; }

    /// <summary>Advances the system by the frame in <see cref="GameInstance.Clock"/>.</summary>
    void Step(GameInstance game);
}
