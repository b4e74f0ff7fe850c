/*
 * Checks where horizontal and vertical layout groups place their children, and when they do so
 * again after a change. Build makes a group with two children of different size and pivot, and
 * RectMin turns a child's position into its lower-left corner so that expected values do not
 * depend on the pivot. Changes to the set or order of children take effect at once, while size and
 * setting changes are checked after a frame.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 600×200 group with padding (left 10, right 20, top 30, bottom 40) and spacing 15: the padded
    // area runs x −290..280, y −60..70. Children are 100×50 (centre pivot) and 150×80 (pivot at its corner).
    private static (UiScene Scene, LayoutGroup Group, Node First, Node Second) Build<T>(LayoutAlignment x, LayoutAlignment y)
        where T : LayoutGroup, new()
    {
        var scene = new UiScene();
        var node = scene.CanvasNode.CreateChild("Group");
        node.Size = new Vector2(600f, 200f);
        var first = node.CreateChild("First");
        first.Size = new Vector2(100f, 50f);
        var second = node.CreateChild("Second");
        second.Size = new Vector2(150f, 80f);
        second.Pivot = Vector2.Zero;
        var group = new T { Spacing = 15f, Padding = new LayoutPadding(10f, 20f, 30f, 40f), ChildAlignmentX = x, ChildAlignmentY = y };
        // Added after the children exist, so the group must lay out children that were there
        // before it.
        node.AddComponent(group);
        return (scene, group, first, second);
    }

    /// <summary>
    /// LocalPosition is the pivot point, so subtracting pivot × size gives the lower-left corner.
    /// With a zero pivot the position is already that corner.
    /// </summary>
    private static Vector2 RectMin(Node child)
    {
        var p = child.LocalPosition;
        return new Vector2(p.X, p.Y) - child.Pivot * child.Size;
    }

    [Theory]
    [InlineData(LayoutAlignment.Start, LayoutAlignment.Start, -290f, 20f, -175f, -10f)]
    [InlineData(LayoutAlignment.Center, LayoutAlignment.Center, -137.5f, -20f, -22.5f, -35f)]
    [InlineData(LayoutAlignment.End, LayoutAlignment.End, 15f, -60f, 130f, -60f)]
    public void Horizontal_places_children_left_to_right(LayoutAlignment x, LayoutAlignment y, float x1, float y1, float x2, float y2)
    {
        // The row is 100 + 15 + 150 = 265 wide. Centred on the padded area's middle, x −5, it
        // starts at −137.5, and the second child follows 115 further at −22.5. Vertically each
        // child is aligned alone: −20 and −35 are 5 minus half its height.
        var (_, _, first, second) = Build<HorizontalLayoutGroup>(x, y);

        Near.Equal(new Vector2(x1, y1), RectMin(first));
        Near.Equal(new Vector2(x2, y2), RectMin(second));
    }

    [Theory]
    [InlineData(LayoutAlignment.Start, LayoutAlignment.Start, -290f, 20f, -290f, -75f)]
    [InlineData(LayoutAlignment.Center, LayoutAlignment.Center, -55f, 27.5f, -80f, -67.5f)]
    [InlineData(LayoutAlignment.End, LayoutAlignment.End, 180f, 35f, 130f, -60f)]
    public void Vertical_places_children_top_to_bottom(LayoutAlignment x, LayoutAlignment y, float x1, float y1, float x2, float y2)
    {
        // The column is 50 + 15 + 80 = 145 tall, more than the 130 available, so it overflows.
        // Start keeps the top at 70 and runs down to −75, End keeps the bottom at −60, and Center
        // spills 7.5 over both edges.
        var (_, _, first, second) = Build<VerticalLayoutGroup>(x, y);

        Near.Equal(new Vector2(x1, y1), RectMin(first));
        Near.Equal(new Vector2(x2, y2), RectMin(second));
    }

    [Fact]
    public void Children_changes_re_lay_at_once()
    {
        var (_, _, first, second) = Build<HorizontalLayoutGroup>(LayoutAlignment.Start, LayoutAlignment.Start);
        var group = first.Parent!;

        var third = group.CreateChild("Third"); // 100×100 by default
        // Its top sits at y 70, so with a height of 100 the lower edge is at −30.
        Near.Equal(new Vector2(-290f + 100f + 15f + 150f + 15f, -30f), RectMin(third));

        // An inactive child takes neither width nor spacing, so the second child moves to the left
        // edge.
        first.SetActive(false);
        Near.Equal(new Vector2(-290f, -10f), RectMin(second));
        Near.Equal(new Vector2(-290f + 150f + 15f, -30f), RectMin(third));

        // Sibling order decides placement. The first child is still inactive, so only the third
        // stands before the second.
        third.SetAsFirstSibling();
        Near.Equal(new Vector2(-290f, -30f), RectMin(third));
        Near.Equal(new Vector2(-290f + 100f + 15f, -10f), RectMin(second));
    }

    [Fact]
    public void Size_and_setting_changes_re_lay_by_the_next_frame()
    {
        var (scene, group, first, second) = Build<HorizontalLayoutGroup>(LayoutAlignment.Start, LayoutAlignment.Start);

        // Widening the first child pushes the second to −290 + 200 + 15 = −75 once a frame has
        // run.
        first.Size = new Vector2(200f, 50f);
        scene.Game.Frame(CanvasPointer.FrameSeconds);
        Near.Equal(new Vector2(-290f + 200f + 15f, -10f), RectMin(second));

        group.Spacing = 0f;
        scene.Game.Frame(CanvasPointer.FrameSeconds);
        // Without spacing the second child starts where the first ends, −290 + 200 = −90.
        Near.Equal(new Vector2(-90f, -10f), RectMin(second));

        first.Destroy();
        scene.Game.Frame(CanvasPointer.FrameSeconds);
        Near.Equal(new Vector2(-290f, -10f), RectMin(second));
    }

    [Fact]
    public void Group_stretched_across_the_canvas_follows_a_screen_resize()
    {
        var scene = new UiScene();
        var bar = scene.CanvasNode.CreateChild("Bar");
        bar.AnchorMin = new Vector2(0f, 0.5f);
        bar.AnchorMax = new Vector2(1f, 0.5f);
        // With the anchors on the left and right edges, a SizeDelta of 0 in x makes the bar
        // exactly as wide as the canvas.
        bar.SizeDelta = new Vector2(0f, 100f);
        var item = bar.CreateChild("Item");
        bar.AddComponent(new HorizontalLayoutGroup { ChildAlignmentX = LayoutAlignment.End });
        // The right edge is at 960 and the item is 100 wide with a centred pivot, so its position
        // is 960 − 50 = 910. At 2520 wide the edge moves to 1260, giving 1210.
        Near.Equal(new Vector2(910f, 0f), new Vector2(item.LocalPosition.X, item.LocalPosition.Y));

        scene.Game.Camera.ScreenSize = new Vector2(2520f, 1080f);
        scene.Game.Frame(CanvasPointer.FrameSeconds);

        Near.Equal(new Vector2(1210f, 0f), new Vector2(item.LocalPosition.X, item.LocalPosition.Y));
    }

    [Fact]
    public void Group_built_in_a_scope_is_laid_out_when_the_scope_closes()
    {
        var scene = new UiScene();
        Node second;
        // The group is added before its children exist and they get their sizes even later, so the
        // layout must be right once the scope is disposed, without running a frame.
        using (scene.Game.BeginBuild())
        {
            var group = scene.CanvasNode.CreateChild("Group");
            group.Size = new Vector2(400f, 100f);
            group.AddComponent(new VerticalLayoutGroup { Spacing = 10f });
            group.CreateChild("First").Size = new Vector2(50f, 20f);
            second = group.CreateChild("Second");
            second.Size = new Vector2(50f, 30f);
        }

        // Counting down from the top edge at 50: the first child's 20, the spacing of 10, then the
        // second child's own 30, which gives −10.
        Near.Equal(new Vector2(-200f, 50f - 20f - 10f - 30f), RectMin(second));
    }
}
