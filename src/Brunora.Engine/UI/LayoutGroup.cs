using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// Places the node's active children in a row or column, in sibling order, inside the padded rectangle.
/// Only positions are set (children keep their sizes; scale and rotation are not counted). Children are
/// re-laid at once when they are added, removed, reordered or switched on or off, and before input and
/// drawing when a size, pivot, anchor or setting changed. Moving a child by hand (a tween) holds until
/// the next re-layout.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<ChildKey> laidOutChildren = [];
    private Settings laidOutSettings;

    private protected LayoutGroup()
    {
    }

    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space kept free inside the rectangle.</summary>
    public LayoutPadding Padding { get; set; }

    /// <summary>Horizontal placement of the children (Start = left).</summary>
    public LayoutAlignment ChildAlignmentX { get; set; }

    /// <summary>Vertical placement of the children (Start = top).</summary>
    public LayoutAlignment ChildAlignmentY { get; set; }

    private protected abstract bool IsHorizontal { get; }

    /// <summary>Lays the children out now, without waiting for the frame.</summary>
    public void Layout()
    {
        var (min, size) = Node.LocalRect;
        var innerMin = min + new Vector2(Padding.Left, Padding.Bottom);
        var innerSize = size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        float innerTop = innerMin.Y + innerSize.Y;

        int count = 0;
        float content = 0f;
        // Index loops: this runs every frame and must not allocate an enumerator.
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (IsLaidOut(child))
            {
                content += MainLength(child.Size);
                count++;
            }
        }

        content += Spacing * Math.Max(count - 1, 0);
        var mainAlignment = IsHorizontal ? ChildAlignmentX : ChildAlignmentY;
        var crossAlignment = IsHorizontal ? ChildAlignmentY : ChildAlignmentX;

        // Distances run from the start edge: rightwards from the left for x, downwards from the top for y.
        float cursor = Offset(mainAlignment, IsHorizontal ? innerSize.X : innerSize.Y, content);
        laidOutChildren.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!IsLaidOut(child))
            {
                continue;
            }

            var childSize = child.Size;
            float cross = Offset(crossAlignment, IsHorizontal ? innerSize.Y : innerSize.X, IsHorizontal ? childSize.Y : childSize.X);
            var childMin = IsHorizontal
                ? new Vector2(innerMin.X + cursor, innerTop - cross - childSize.Y)
                : new Vector2(innerMin.X + cross, innerTop - cursor - childSize.Y);
            child.LocalPosition = new Vector3(childMin + child.Pivot * childSize, child.LocalPosition.Z);
            cursor += MainLength(childSize) + Spacing;
            laidOutChildren.Add(ChildKey.Of(child));
        }

        laidOutSettings = CurrentSettings();
    }

    /// <summary>Re-lays when anything the last layout depended on differs now.</summary>
    internal void LayoutIfChanged()
    {
        if (HasChanged())
        {
            Layout();
        }
    }

    protected internal override void OnEnable()
    {
        Node.ChildrenChanged += OnChildrenChanged;
        UiLayoutSystem.Of(Game).Add(this);
        Layout();
    }

    protected internal override void OnDisable()
    {
        Node.ChildrenChanged -= OnChildrenChanged;
        UiLayoutSystem.Of(Game).Remove(this);
    }

    private void OnChildrenChanged(Node node) => Layout();

    private bool HasChanged()
    {
        if (laidOutSettings != CurrentSettings())
        {
            return true;
        }

        int index = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!IsLaidOut(child))
            {
                continue;
            }

            if (index >= laidOutChildren.Count || laidOutChildren[index] != ChildKey.Of(child))
            {
                return true;
            }

            index++;
        }

        return index != laidOutChildren.Count;
    }

    private Settings CurrentSettings() => new(Node.Size, Node.Pivot, Spacing, Padding, ChildAlignmentX, ChildAlignmentY);

    private float MainLength(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private static bool IsLaidOut(Node child) => child.ActiveSelf && !child.IsDestroyed;

    private static float Offset(LayoutAlignment alignment, float available, float length) => alignment switch
    {
        LayoutAlignment.Center => (available - length) * 0.5f,
        LayoutAlignment.End => available - length,
        _ => 0f,
    };

    private readonly record struct Settings(Vector2 Size, Vector2 Pivot, float Spacing, LayoutPadding Padding, LayoutAlignment X, LayoutAlignment Y);

    private readonly record struct ChildKey(Node Child, Vector2 Size, Vector2 Pivot, Vector2 AnchorMin, Vector2 AnchorMax)
    {
        public static ChildKey Of(Node child) => new(child, child.Size, child.Pivot, child.AnchorMin, child.AnchorMax);
    }
}
