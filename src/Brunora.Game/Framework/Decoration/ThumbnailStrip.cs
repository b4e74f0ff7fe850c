using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// The window of a thumbnail bar: it clips <see cref="grid"/> (its child, laid out in a row) and scrolls
/// it sideways when the row is wider than the window, by a finger drag or by the arrow buttons. A row
/// that fits in <see cref="wideWidth"/> is centred in a window that wide and the arrows hide; a longer row
/// gets the arrows and a window <see cref="narrowWidth"/> wide between them. Scroll positions run from the grid's anchored x when the
/// strip starts (the first thumbnails in view) leftwards by the overflow.
/// <para>
/// Each time the grid is refilled (its first thumbnail is a new node) the new thumbnails pop in, and a
/// bar that a category sank out of view (<see cref="DecorationItem.HideSubItems"/>) rises back to the
/// local y it had when the strip started.
/// </para>
/// </summary>
public sealed class ThumbnailStrip : Component, IUpdatable, IBeginDragHandler, IDragHandler
{
    /// <summary>Seconds an arrow press takes to scroll.</summary>
    public const float ArrowScrollSeconds = 0.3f;

    /// <summary>Seconds the bar takes to rise back into view.</summary>
    public const float RiseSeconds = 0.4f;

    /// <summary>Seconds each new thumbnail takes to pop in, and the gap between neighbours' starts.</summary>
    public const float PopSeconds = 0.3f, PopStagger = 0.04f;

    /// <summary>The row of thumbnails (the <see cref="DecorationItem.subItemsGrid"/>); needs a horizontal layout group.</summary>
    public Node? grid;

    /// <summary>The bar that sinks and rises; none: nothing rises.</summary>
    public Node? bar;

    /// <summary>Arrow that shows earlier thumbnails; hidden when the row fits.</summary>
    public Node? previousArrow;

    /// <summary>Arrow that shows later thumbnails; hidden when the row fits.</summary>
    public Node? nextArrow;

    /// <summary>Window width while the arrows are hidden.</summary>
    public float wideWidth = 1320f;

    /// <summary>Window width while the arrows show (the room between them).</summary>
    public float narrowWidth = 1072f;

    private float homeX;
    private float shownBarY;
    private float dragStartGridX;
    private float dragStartPointerX;
    private Node? lastFirst;
    private Tween scroll;
    private Tween rise;

    /// <summary>How far the row reaches past the window (0 when it fits), in the grid's units.</summary>
    public float Overflow => grid is null ? 0f : MathF.Max(ContentWidth(grid) - Node.Size.X, 0f);

    protected override void Start()
    {
        homeX = grid?.AnchoredPosition.X ?? 0f;
        shownBarY = bar?.LocalPosition.Y ?? 0f;
        Update();
    }

    /// <summary>Scrolls one window width towards the first thumbnails.</summary>
    public void ScrollPrevious() => ScrollBy(Node.Size.X * 0.75f);

    /// <summary>Scrolls one window width towards the last thumbnails.</summary>
    public void ScrollNext() => ScrollBy(-Node.Size.X * 0.75f);

    public void Update()
    {
        if (grid is null)
        {
            return;
        }

        float content = ContentWidth(grid);
        bool scrolls = content > wideWidth;
        float width = scrolls ? narrowWidth : wideWidth;
        if (Node.Size.X != width)
        {
            Node.Size = Node.Size with { X = width };
        }

        var layout = grid.GetComponent<HorizontalLayoutGroup>();
        float spare = width - content;
        if (layout is not null)
        {
            float left = MathF.Max(spare * 0.5f, 0f);
            if (layout.Padding.Left != left)
            {
                layout.Padding = layout.Padding with { Left = left };
            }
        }

        previousArrow?.SetActive(scrolls);
        nextArrow?.SetActive(scrolls);
        if (!scroll.IsPlaying)
        {
            SetGridX(grid.AnchoredPosition.X);
        }

        var first = FirstThumbnail(grid);
        if (first != lastFirst)
        {
            lastFirst = first;
            if (first is not null)
            {
                Refilled(grid);
            }
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (grid is null)
        {
            return;
        }

        scroll.Kill();
        dragStartGridX = grid.AnchoredPosition.X;
        dragStartPointerX = eventData.PositionIn(Node).X;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
        => SetGridX(dragStartGridX + eventData.PositionIn(Node).X - dragStartPointerX);

    private void ScrollBy(float distance)
    {
        if (grid is null)
        {
            return;
        }

        float target = Clamp(grid.AnchoredPosition.X + distance);
        scroll.Kill();
        scroll = grid.TweenAnchorPos(new Vector2(target, grid.AnchoredPosition.Y), ArrowScrollSeconds).SetEase(Ease.OutQuad);
    }

    private void SetGridX(float x)
    {
        if (grid is null)
        {
            return;
        }

        float clamped = Clamp(x);
        if (clamped != grid.AnchoredPosition.X)
        {
            grid.AnchoredPosition = grid.AnchoredPosition with { X = clamped };
        }
    }

    private float Clamp(float x) => Math.Clamp(x, homeX - Overflow, homeX);

    private void Refilled(Node row)
    {
        scroll.Kill();
        int k = 0;
        foreach (var thumb in row.Children)
        {
            if (!thumb.IsDestroyed && thumb.ActiveSelf)
            {
                thumb.TweenScale(Vector3.One, PopSeconds).From(new Vector3(0.6f, 0.6f, 1f)).SetDelay(PopStagger * k++).SetEase(Ease.OutBack);
            }
        }

        if (bar is not null && bar.LocalPosition.Y <= DecorationItem.HiddenBarY + 1f && !rise.IsPlaying)
        {
            rise = bar.TweenLocalMoveY(shownBarY, RiseSeconds).SetEase(Ease.OutBack);
        }
    }

    private static float ContentWidth(Node row)
    {
        float width = 0f;
        int count = 0;
        for (int i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i);
            if (!child.IsDestroyed && child.ActiveSelf)
            {
                width += child.Size.X;
                count++;
            }
        }

        float spacing = row.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        return width + spacing * Math.Max(count - 1, 0);
    }

    private static Node? FirstThumbnail(Node row)
    {
        for (int i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i);
            if (!child.IsDestroyed && child.ActiveSelf)
            {
                return child;
            }
        }

        return null;
    }
}
