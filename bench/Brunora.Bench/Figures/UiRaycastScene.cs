using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>
/// A kitchen-sized canvas of images for hit tests on a 1920×1080 screen (one canvas unit a pixel): a
/// background, a grid of shelves, each holding items with a shadow and a shine that take no presses, and
/// a bar of icons along the top.
/// </summary>
public static class UiRaycastScene
{
    public const int Columns = 6;
    public const int Rows = 5;
    public const int ItemsPerShelf = 5;
    public const int Icons = 18;

    /// <summary>Canvas units between shelf centres.</summary>
    public static readonly Vector2 Pitch = new(300f, 200f);

    /// <summary>A shelf's size; shelves leave gaps on the background between them.</summary>
    public static readonly Vector2 ShelfSize = new(240f, 150f);

    /// <summary>Images in the scene: the background, per shelf the shelf and its items with two children each, the bar and its icons.</summary>
    public const int Elements = 1 + Columns * Rows * (1 + ItemsPerShelf * 3) + 1 + Icons;

    public static GameInstance Build(out Node background)
    {
        var game = new GameInstance();
        game.Camera.ScreenSize = new Vector2(1920f, 1080f);
        game.AddSystem(new EventSystem());
        var canvas = game.CreateRoot("Canvas");
        canvas.AddComponent<Canvas>();
        background = AddImage(canvas, "Background", Vector2.Zero, new Vector2(1920f, 1080f), raycastTarget: true);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                AddShelf(canvas, ShelfCenter(column, row), row * Columns + column);
            }
        }

        AddIconBar(canvas);
        return game;
    }

    /// <summary>The centre of a shelf, in canvas units from the canvas centre.</summary>
    public static Vector2 ShelfCenter(int column, int row)
        => new((column - (Columns - 1) * 0.5f) * Pitch.X, (row - (Rows - 1) * 0.5f) * Pitch.Y);

    private static void AddShelf(Node canvas, Vector2 center, int index)
    {
        var shelf = AddImage(canvas, "Shelf", center, ShelfSize, raycastTarget: index % 3 != 0);
        float step = ShelfSize.X / ItemsPerShelf;
        for (int i = 0; i < ItemsPerShelf; i++)
        {
            var at = new Vector2((i - (ItemsPerShelf - 1) * 0.5f) * step, 10f);
            var item = AddImage(shelf, "Item", at, new Vector2(step * 0.8f, 90f), raycastTarget: true);
            item.LocalEulerAngles = new Vector3(0f, 0f, (i - 2) * 7f);
            AddImage(item, "Shadow", new Vector2(0f, -50f), new Vector2(step * 0.8f, 16f), raycastTarget: false);
            AddImage(item, "Shine", new Vector2(-8f, 20f), new Vector2(14f, 30f), raycastTarget: false);
        }
    }

    private static void AddIconBar(Node canvas)
    {
        var bar = AddImage(canvas, "Bar", new Vector2(0f, 510f), new Vector2(1800f, 56f), raycastTarget: false);
        for (int i = 0; i < Icons; i++)
        {
            AddImage(bar, "Icon", new Vector2((i - (Icons - 1) * 0.5f) * 96f, 0f), new Vector2(48f, 48f), raycastTarget: i % 3 != 2);
        }
    }

    private static Node AddImage(Node parent, string name, Vector2 center, Vector2 size, bool raycastTarget)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        node.AnchoredPosition = center;
        var image = node.AddComponent<Image>();
        image.Color = Color.White;
        image.RaycastTarget = raycastTarget;
        return node;
    }
}
