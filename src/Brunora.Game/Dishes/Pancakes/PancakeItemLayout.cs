using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// A draggable kitchen object of the pancake scenes: its own picture takes the presses, then "Shadow",
/// then "Image" (the picture again, over the shadow), and a box trigger over its frame. It waits not
/// draggable until its scene offers it, and reports overlaps with the nodes named in its targets.
/// </summary>
internal static class PancakeItemLayout
{
    public static Item Build(Node parent, string name, string picture, string? shadowPicture, params string[] targets)
    {
        var node = parent.Add(name).Picture(picture, raycast: true);
        if (shadowPicture is not null)
        {
            node.Add("Shadow").Picture(shadowPicture);
            node.Add("Image").Picture(picture);
        }

        node.Attach<BoxCollider2D>();
        var item = node.Attach<Item>();
        item.canDrag = false;
        item.animType = AnimationType.Scale;
        item.itemsToInteractWith.AddRange(targets);
        return item;
    }
}
