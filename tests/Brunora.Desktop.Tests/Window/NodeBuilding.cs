using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Tests.Window;

/// <summary>Short ways to put rectangles on a test canvas.</summary>
internal static class NodeBuilding
{
    /// <summary>A child of <paramref name="width"/> × <paramref name="height"/> centred at (<paramref name="x"/>, <paramref name="y"/>) of its parent's centre.</summary>
    public static Node AddRect(this Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.CreateChild(name);
        node.Size = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Gives the node an image of <paramref name="sprite"/> (plain colour when null) tinted <paramref name="color"/>.</summary>
    public static Image Show(this Node node, Sprite? sprite, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }
}
