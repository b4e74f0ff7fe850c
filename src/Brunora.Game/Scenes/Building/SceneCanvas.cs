using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Scenes.Building;

/// <summary>Makes a scene's root canvas, already sized to the screen so layouts read right while building.</summary>
public static class SceneCanvas
{
    /// <summary>A root node with a <see cref="Canvas"/>, 1080 units tall, as wide as the screen's aspect.</summary>
    public static Node Create(GameInstance game, string name = "Canvas")
    {
        var root = game.CreateRoot(name);
        root.Pivot = new Vector2(0.5f, 0.5f);
        root.Size = Canvas.SizeFor(game.Camera.ScreenSize);
        root.LocalScale = new Vector3(1f / Canvas.UnitsPerWorld, 1f / Canvas.UnitsPerWorld, 1f);
        root.AddComponent<Canvas>();
        return root;
    }
}
