using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: the last one drawn. Drawing is depth first
/// (a node, then its children in sibling order), scene roots before persistent roots, so the search
/// runs the other way round. A target is an enabled <see cref="Image"/> with
/// <see cref="Image.RaycastTarget"/> on an active, live node. Subtrees under a canvas group that does not
/// block raycasts are skipped, and so is everything under an enabled <see cref="RectMask"/> when the
/// point is outside its clip.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The topmost target under <paramref name="screenPosition"/> (pixels), or null.</summary>
    public static Node? Raycast(GameInstance game, Vector2 screenPosition)
    {
        var world = game.Camera.ScreenToWorld(screenPosition);
        return Topmost(game.Scenes.PersistentRoots, world) ?? Topmost(game.Scenes.SceneRoots, world);
    }

    private static Node? Topmost(IReadOnlyList<Node> roots, Vector2 world)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (Hit(roots[i], world, CanvasGroupState.None) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? Hit(Node node, Vector2 world, CanvasGroupState parent)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return null;
        }

        var state = parent.Under(node);
        if (!state.BlocksRaycasts)
        {
            return null;
        }

        // The mask's own rectangle is its clip, so its own image is outside too.
        if (node.GetComponent<RectMask>() is { Enabled: true } mask && !mask.WorldRect.Contains(world))
        {
            return null;
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Hit(node.GetChild(i), world, state) is { } hit)
            {
                return hit;
            }
        }

        return node.GetComponent<Image>() is { Enabled: true, RaycastTarget: true } image && image.HitTest(world) ? node : null;
    }
}
