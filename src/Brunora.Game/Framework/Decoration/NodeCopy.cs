using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// Copies a template node with its subtree under a new parent, keeping the template's local layout
/// (anchors, pivot, size, anchored position, turn, scale), names, tags and active flags. Copied
/// components: <see cref="Image"/>, <see cref="Button"/> (without its click list),
/// <see cref="ScrollButton"/> (without its click list) and <see cref="DecorationSubItem"/> (its authored
/// fields). Anything else on a template is left out with a warning. The copy's components wake together,
/// fields set, when the copy is complete.
/// </summary>
internal static class NodeCopy
{
    /// <summary>The copy, the last child of <paramref name="parent"/>; <paramref name="leaveOut"/> names components not to copy.</summary>
    public static Node Copy(Node template, Node parent, Func<Component, bool>? leaveOut = null)
    {
        using var scope = parent.Game.BeginBuild();
        return CopyTree(template, parent, leaveOut);
    }

    private static Node CopyTree(Node source, Node parent, Func<Component, bool>? leaveOut)
    {
        var copy = parent.CreateChild(source.Name);
        copy.SetActive(source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.AnchorMin = source.AnchorMin;
        copy.AnchorMax = source.AnchorMax;
        copy.Pivot = source.Pivot;
        copy.SizeDelta = source.SizeDelta;
        copy.AnchoredPosition = source.AnchoredPosition;
        copy.LocalPosition = copy.LocalPosition with { Z = source.LocalPosition.Z };
        copy.LocalEulerAngles = source.LocalEulerAngles;
        copy.LocalScale = source.LocalScale;

        foreach (var component in source.GetComponents<Component>())
        {
            if (!component.IsDestroyed && leaveOut?.Invoke(component) != true)
            {
                CopyComponent(component, copy);
            }
        }

        foreach (var child in source.Children.ToArray())
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copy, leaveOut);
            }
        }

        return copy;
    }

    private static void CopyComponent(Component component, Node copy)
    {
        Component made;
        switch (component)
        {
            case Image image:
                var picture = copy.AddComponent<Image>();
                picture.Sprite = image.Sprite;
                picture.Color = image.Color;
                picture.RaycastTarget = image.RaycastTarget;
                picture.PreserveAspect = image.PreserveAspect;
                made = picture;
                break;
            case Button button:
                var pressable = copy.AddComponent<Button>();
                pressable.Interactable = button.Interactable;
                made = pressable;
                break;
            case ScrollButton:
                made = copy.AddComponent<ScrollButton>();
                break;
            case DecorationSubItem item:
                var decoration = copy.AddComponent<DecorationSubItem>();
                decoration.panningTools = item.panningTools;
                decoration.minPos = item.minPos;
                decoration.maxPos = item.maxPos;
                made = decoration;
                break;
            default:
                copy.Game.Log.Warn("Decoration", $"{component.GetType().Name} on '{component.Node.PathName}' is not copied with its template.");
                return;
        }

        made.Enabled = component.Enabled;
    }
}
