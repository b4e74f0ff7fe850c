using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Testing;

public sealed partial class GameRunner
{
    /// <summary>Frames a drag spends moving from the item to the target: about a child's quick swipe.</summary>
    public const int DragMoveFrames = 12; // the same as PointerScript.DragMoveFrames, which plays it

    private EventSystem Pointer =>
        Game.FindSystem<EventSystem>() ?? throw new InvalidOperationException("The game has no event system.");

    private Canvas SceneCanvas =>
        Canvas.Find(Game) ?? throw new InvalidOperationException($"Scene \"{SceneName}\" has no active canvas.");

    /// <summary>A canvas point (origin at the centre, y up) → screen pixel.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => SceneCanvas.CanvasToScreen(canvasPoint);

    /// <summary>Where the centre of <paramref name="node"/>'s rectangle is on screen, in pixels.</summary>
    public Vector2 ScreenPointOf(Node node) => Game.Camera.WorldToScreen(node.WorldCenter);

    /// <summary>The pointer goes down at a canvas point; one frame runs.</summary>
    public void Press(Vector2 canvasPoint) => PointerAt(CanvasToScreen(canvasPoint), isDown: true);

    /// <summary>The pressed pointer moves to a canvas point; one frame runs.</summary>
    public void Move(Vector2 canvasPoint) => PointerAt(CanvasToScreen(canvasPoint), isDown: true);

    /// <summary>The pointer goes up at a canvas point; one frame runs.</summary>
    public void Release(Vector2 canvasPoint) => PointerAt(CanvasToScreen(canvasPoint), isDown: false);

    /// <summary>A short press and release on the centre of the named node.</summary>
    public void Tap(string name) => Tap(Require(name));

    /// <summary>A short press and release on the centre of <paramref name="node"/>.</summary>
    public void Tap(Node node) => Play(PointerScript.Tap(ScreenPointOf(node)));

    /// <summary>Presses the named item, carries it to the centre of the named target over a few frames, and lets go there.</summary>
    public void Drag(string itemName, string targetName) => Drag(Require(itemName), Require(targetName));

    /// <summary>Presses <paramref name="item"/>, carries it to the centre of <paramref name="target"/>, and lets go there.</summary>
    public void Drag(Node item, Node target) => Play(PointerScript.Drag(ScreenPointOf(item), () => ScreenPointOf(target)));

    /// <summary>Presses the named item and carries it to a canvas point, letting go there.</summary>
    public void Drag(string itemName, Vector2 canvasPoint)
    {
        var end = CanvasToScreen(canvasPoint);
        Play(PointerScript.Drag(ScreenPointOf(Require(itemName)), () => end));
    }

    /// <summary>Plays a scripted finger, one step a frame.</summary>
    public void Play(IEnumerable<PointerStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (var step in steps)
        {
            PointerAt(step.ScreenPoint, step.IsDown);
        }
    }

    private void PointerAt(Vector2 screenPoint, bool isDown)
    {
        Pointer.SubmitPointer(screenPoint, isDown);
        Frame();
    }
}
