using System.Numerics;
using System.Runtime.CompilerServices;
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
            if (IsLive(roots[i]) && Hit(roots[i], world, CanvasGroupState.None, Matrix3x2.Identity) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static bool IsLive(Node node) => !node.IsDestroyed && node.ActiveInHierarchy;

    // Most nodes of a scene are leaves that cannot be hit (shadows, decorations): this decides that from
    // the components alone, and only the rest go on to the matrix work in HitWithin.
    private static Node? Hit(Node node, Vector2 world, CanvasGroupState parent, in Matrix3x2 parentMatrix)
    {
        Image? image = null;
        RectMask? mask = null;
        CanvasGroup? group = null;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            // The first live one of each kind counts, as GetComponent finds it.
            switch (components[i])
            {
                case { IsDestroyed: true }:
                    break;
                case Image found:
                    image ??= found;
                    break;
                case RectMask found:
                    mask ??= found;
                    break;
                case CanvasGroup found:
                    group ??= found;
                    break;
            }
        }

        var state = parent.Under(group);
        var target = image is { Enabled: true, RaycastTarget: true } ? image : null;
        if (!state.BlocksRaycasts || (target is null && node.ChildCount == 0))
        {
            return null;
        }

        return HitWithin(node, world, state, parentMatrix, target, mask);
    }

    // The walk hands each node its parent's world matrix, so no node climbs to its root for its own.
    // Kept out of line so that the check above stays a small call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Node? HitWithin(Node node, Vector2 world, CanvasGroupState state, in Matrix3x2 parentMatrix, Image? target, RectMask? mask)
    {
        // A root's local matrix is its world matrix, exactly as Node.WorldMatrix has it.
        var matrix = node.Parent is null ? node.LocalMatrix : node.LocalMatrix * parentMatrix;

        // The mask's own rectangle is its clip, so its own image is outside too.
        if (mask is { Enabled: true } && !mask.WorldRectFor(matrix).Contains(world))
        {
            return null;
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (IsLive(child) && Hit(child, world, state, matrix) is { } hit)
            {
                return hit;
            }
        }

        return target is not null && target.HitTest(world, matrix) ? node : null;
    }
}
