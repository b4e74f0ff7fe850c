using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

/// <summary>
/// Presses, moves and releases the one pointer at canvas points of the scene's root canvas, one 1/60 s
/// frame per step, the way the headless game driver does: canvas → screen, submit, then a frame.
/// </summary>
internal sealed class CanvasPointer(GameInstance game, EventSystem events)
{
    public const float FrameSeconds = 1f / 60f;

    private Vector2 at;

    public void Press(Vector2 canvasPoint) => Submit(canvasPoint, true);

    public void Move(Vector2 canvasPoint) => Submit(canvasPoint, true);

    /// <summary>Releases where the pointer is, or at <paramref name="canvasPoint"/>.</summary>
    public void Release(Vector2? canvasPoint = null) => Submit(canvasPoint ?? at, false);

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> even steps to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / steps));
        }

        Release();
    }

    /// <summary>The screen pixel of a canvas point.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
        => (Canvas.Find(game) ?? throw new InvalidOperationException("The scene has no root canvas.")).CanvasToScreen(canvasPoint);

    private void Submit(Vector2 canvasPoint, bool down)
    {
        at = canvasPoint;
        events.SubmitPointer(ToScreen(canvasPoint), down);
        game.Frame(FrameSeconds);
    }
}
