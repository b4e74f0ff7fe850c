using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// The root of a scene's UI: put it on a root node. The node becomes <see cref="ReferenceHeight"/> canvas
/// units tall and as wide as the screen's aspect needs (clamped to <see cref="MinAspect"/> …
/// <see cref="MaxAspect"/>), centred on the world origin and scaled by 1/<see cref="UnitsPerWorld"/>, so the
/// canvas height is the camera's 10 world units. The size follows the screen before input and before drawing.
/// Canvas points are the node's local space: origin at the centre, y up.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvas units across the screen's height.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Canvas units per world unit.</summary>
    public const float UnitsPerWorld = ReferenceHeight / Camera.WorldHeight;

    /// <summary>Narrowest aspect (width / height) the canvas takes; a narrower screen crops its sides.</summary>
    public const float MinAspect = 4f / 3f;

    /// <summary>Widest aspect the canvas takes; a wider screen shows empty space at the sides.</summary>
    public const float MaxAspect = 21f / 9f;

    private const float FallbackAspect = 16f / 9f;

    /// <summary>The canvas size for a screen of <paramref name="screenSize"/> pixels (16:9 for an empty screen).</summary>
    public static Vector2 SizeFor(Vector2 screenSize)
    {
        float aspect = screenSize.X / screenSize.Y;
        if (!float.IsFinite(aspect) || aspect <= 0f)
        {
            aspect = FallbackAspect;
        }

        return new Vector2(ReferenceHeight * Math.Clamp(aspect, MinAspect, MaxAspect), ReferenceHeight);
    }

    /// <summary>The first active canvas on a root: scene roots first, then persistent roots; null when there is none.</summary>
    public static Canvas? Find(GameInstance game) => FirstOn(game.Scenes.SceneRoots) ?? FirstOn(game.Scenes.PersistentRoots);

    /// <summary>A canvas point → world point.</summary>
    public Vector2 CanvasToWorld(Vector2 canvasPoint) => Node.TransformPoint(canvasPoint);

    /// <summary>A world point → canvas point.</summary>
    public Vector2 WorldToCanvas(Vector2 worldPoint) => Node.InverseTransformPoint(worldPoint);

    /// <summary>A canvas point → screen pixel (origin top-left, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Game.Camera.WorldToScreen(CanvasToWorld(canvasPoint));

    /// <summary>A screen pixel → canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => WorldToCanvas(Game.Camera.ScreenToWorld(screenPoint));

    protected internal override void Awake()
    {
        // Set once, so a screen shake on the canvas scale is not undone every frame.
        Node.Pivot = new Vector2(0.5f, 0.5f);
        Node.LocalScale = new Vector3(1f / UnitsPerWorld, 1f / UnitsPerWorld, 1f);
    }

    protected internal override void OnEnable()
    {
        FitScreen();
        UiLayoutSystem.Of(Game).Add(this);
    }

    protected internal override void OnDisable() => UiLayoutSystem.Of(Game).Remove(this);

    private static Canvas? FirstOn(IReadOnlyList<Node> roots)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Resizes the node to the screen's current aspect.</summary>
    internal void FitScreen()
    {
        var size = SizeFor(Game.Camera.ScreenSize);
        if (Node.Size != size)
        {
            Node.Size = size;
        }
    }
}
