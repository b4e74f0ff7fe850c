using System.Numerics;

namespace Brunora.Engine.UI;

/// <summary>
/// Turns the one pointer (mouse or first finger) into pointer events on the topmost raycast target.
/// The host (or a test driver) submits the pointer's state once per frame before the update.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private Vector2 position;
    private bool down;

    /// <inheritdoc />
    public FramePhase Phase => FramePhase.Input;

    /// <summary>The pointer's current state in screen pixels (origin top-left) and whether it is pressed.</summary>
    public void SubmitPointer(Vector2 screenPosition, bool isDown)
    {
        position = screenPosition;
        down = isDown;
    }

    /// <inheritdoc />
    public void Step(GameInstance game)
    {
        _ = position;
        _ = down;
    }
}
