using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// One press of the pointer, from down to up. The same object is passed to every handler of the press and
/// is kept up to date while the press lasts, so a handler may hold on to it. Screen values are pixels,
/// origin top-left, y down; world values are y up.
/// </summary>
public sealed class PointerEventData
{
    private readonly GameInstance game;

    internal PointerEventData(GameInstance game, Vector2 pressPosition, Node? pressedNode)
    {
        this.game = game;
        PressPosition = pressPosition;
        Position = pressPosition;
        PressedNode = pressedNode;
        CurrentNode = pressedNode;
    }

    /// <summary>Where the pointer is now, in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; }

    /// <summary>Movement in screen pixels since the previous pointer update of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The raycast target the pointer went down on (null when it went down on nothing).</summary>
    public Node? PressedNode { get; }

    /// <summary>The raycast target under the pointer now (refreshed every frame of the press).</summary>
    public Node? CurrentNode { get; internal set; }

    /// <summary>True once the press became a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True until the pointer goes up.</summary>
    public bool IsPressed { get; internal set; } = true;

    /// <summary>The pointer in world units.</summary>
    public Vector2 WorldPosition => game.Camera.ScreenToWorld(Position);

    /// <summary>The press point in world units.</summary>
    public Vector2 PressWorldPosition => game.Camera.ScreenToWorld(PressPosition);

    /// <summary><see cref="Delta"/> in world units (y up).</summary>
    public Vector2 WorldDelta => WorldPosition - game.Camera.ScreenToWorld(Position - Delta);

    /// <summary>The pointer in canvas units of the pressed node's canvas (or the scene's root canvas).</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var canvas = PressedNode?.GetComponentInParent<Canvas>() ?? Canvas.Find(game);
            return canvas?.WorldToCanvas(WorldPosition) ?? WorldPosition * Canvas.UnitsPerWorld;
        }
    }

    /// <summary>The pointer in <paramref name="node"/>'s local space (what its children's local positions use).</summary>
    public Vector2 PositionIn(Node node) => node.InverseTransformPoint(WorldPosition);

    /// <summary>True while the raycast target under the pointer is <paramref name="node"/> or one of its descendants.</summary>
    public bool IsPointerOver(Node node)
    {
        for (var at = CurrentNode; at is not null; at = at.Parent)
        {
            if (at == node)
            {
                return true;
            }
        }

        return false;
    }
}
