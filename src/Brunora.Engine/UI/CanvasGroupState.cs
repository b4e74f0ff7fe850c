using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// What the enabled canvas groups on a node and its ancestors add up to: alphas multiply (each clamped
/// to 0..1), interactable and blocks-raycasts hold only when every group allows them. The renderer
/// multiplies <see cref="Alpha"/> into everything it draws for the node; raycasts skip a node whose state
/// does not block.
/// </summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    /// <summary>The state with no group at all.</summary>
    public static CanvasGroupState None => new(1f, true, true);

    /// <summary>The state of <paramref name="node"/> from its own group and every ancestor's.</summary>
    public static CanvasGroupState Of(Node node)
    {
        var state = None;
        for (var at = node; at is not null; at = at.Parent)
        {
            state = state.Under(at);
        }

        return state;
    }

    /// <summary>
    /// This state (the parent's) combined with the group on <paramref name="node"/>, if any: lets a
    /// depth-first walk carry the state down instead of climbing to the root for every node.
    /// </summary>
    public CanvasGroupState Under(Node node) => Under(node.GetComponent<CanvasGroup>());

    /// <summary>This state combined with <paramref name="group"/> (the node's group, or null when it has none).</summary>
    internal CanvasGroupState Under(CanvasGroup? group)
    {
        if (group is not { Enabled: true })
        {
            return this;
        }

        return new CanvasGroupState(
            Alpha * Math.Clamp(group.Alpha, 0f, 1f),
            Interactable && group.Interactable,
            BlocksRaycasts && group.BlocksRaycasts);
    }
}
