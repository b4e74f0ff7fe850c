/*
 * Checks which node a press lands on when images overlap, turn, scale or are clipped by masks.
 * Each test builds a small tree in a UiScene, turns a canvas point into a screen point with
 * scene.Pointer, and compares the name of the node UiRaycaster returns. Canvas points are measured
 * from the screen centre with y upwards. The last test skips the raycast and checks the clip
 * rectangle of RectMask itself, in world units and then in pixels.
 */
using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class RaycastTests
{
    // Back (800×800) with Child on its left and Covered on its right; Front is a later sibling of Back
    // and covers Covered; a persistent overlay root holds Popup; NoTarget, Hidden and Gone lie over Back
    // but cannot be hit.
    private static UiScene BuildStack()
    {
        var scene = new UiScene();
        var back = scene.AddImage("Back", Vector2.Zero, new Vector2(800f, 800f));
        UiScene.AddImage(back, "Child", new Vector2(-200f, 0f), new Vector2(200f, 200f));
        UiScene.AddImage(back, "Covered", new Vector2(200f, 0f), new Vector2(100f, 100f));
        scene.AddImage("Front", new Vector2(200f, 0f), new Vector2(400f, 400f));
        scene.AddImage("NoTarget", new Vector2(0f, -300f), new Vector2(100f, 100f)).GetComponent<Image>()!.RaycastTarget = false;
        scene.AddImage("Hidden", new Vector2(0f, 300f), new Vector2(100f, 100f)).SetActive(false);
        // No frame runs between this call and the raycast, so a destroyed node has to stop taking
        // hits at once.
        scene.AddImage("Gone", new Vector2(300f, -300f), new Vector2(100f, 100f)).Destroy();
        // A zero scale leaves no area, and such a transform has no inverse to bring the pointer
        // into the node's own space, so the press must fall through to Back.
        scene.AddImage("Collapsed", new Vector2(-300f, -300f), new Vector2(100f, 100f)).LocalScale = Vector3.Zero;

        var overlay = scene.Game.CreateRoot("Overlay");
        overlay.AddComponent<Canvas>();
        // Persistent roots come after the scene's own roots in draw order, whatever the order of
        // creation, which is why Popup wins over the root made below.
        scene.Game.Scenes.DontDestroyOnLoad(overlay);
        UiScene.AddImage(overlay, "Popup", new Vector2(-200f, 300f), new Vector2(200f, 200f));

        // A scene root made after the overlay is still drawn below it.
        var late = scene.Game.CreateRoot("LateSceneRoot");
        late.AddComponent<Canvas>();
        // Shares its centre with Popup, so a hit at (-200, 300) tells which of the two roots is
        // taken as the upper one.
        UiScene.AddImage(late, "UnderPopup", new Vector2(-200f, 300f), new Vector2(50f, 50f));
        return scene;
    }

    /// <summary>
    /// Front spans x 0 to 400, so (-50, 100) falls just left of it onto Back. Back ends at x 400,
    /// so (1000, 0) meets nothing. The points over NoTarget, Hidden, Gone and Collapsed all expect
    /// Back beneath them.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f, "Child")]
    [InlineData(200f, 0f, "Front")]
    [InlineData(-50f, 100f, "Back")]
    [InlineData(-200f, 300f, "Popup")]
    [InlineData(-220f, 220f, "Popup")]
    [InlineData(0f, -300f, "Back")]
    [InlineData(0f, 300f, "Back")]
    [InlineData(300f, -300f, "Back")]
    [InlineData(-300f, -300f, "Back")]
    [InlineData(1000f, 0f, null)]
    public void Topmost_target_is_the_last_one_drawn(float x, float y, string? expected)
    {
        var scene = BuildStack();

        var hit = UiRaycaster.Raycast(scene.Game, scene.Pointer.ToScreen(new Vector2(x, y)));

        // A miss returns null, which the null-conditional turns into the null expected by the last
        // case.
        Assert.Equal(expected, hit?.Name);
    }

    // Arm (400×100 at (300, 0)) is turned a quarter and scaled 1.5, so it stands 150 wide and 600 tall;
    // Tip (60×40, 150 along the arm) lands at (300, 225), 60 wide and 90 tall. A later sibling, Cover,
    // lies over the arm's lower end.
    [Theory]
    [InlineData(300f, 265f, "Tip")]
    [InlineData(325f, 225f, "Tip")]
    [InlineData(335f, 225f, "Arm")]
    [InlineData(300f, 275f, "Arm")]
    [InlineData(300f, -250f, "Cover")]
    [InlineData(380f, 0f, null)]
    public void Targets_under_turned_and_scaled_parents_are_hit_where_they_are_drawn(float x, float y, string? expected)
    {
        var scene = new UiScene();
        var arm = scene.AddImage("Arm", new Vector2(300f, 0f), new Vector2(400f, 100f));
        arm.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        arm.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // In canvas units Tip spans x 270 to 330 and y 180 to 270. So (325, 225) is on it while
        // (335, 225) is past its side and on the arm. If its size were not turned, it would be 90
        // wide and 60 tall and both (300, 265) and (335, 225) would give the wrong name.
        UiScene.AddImage(arm, "Tip", new Vector2(150f, 0f), new Vector2(60f, 40f));
        scene.AddImage("Cover", new Vector2(300f, -250f), new Vector2(100f, 100f));

        var hit = UiRaycaster.Raycast(scene.Game, scene.Pointer.ToScreen(new Vector2(x, y)));

        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void Mask_hides_its_children_from_presses_outside_its_rectangle()
    {
        var scene = new UiScene();
        scene.AddImage("Back", Vector2.Zero, new Vector2(1000f, 1000f));
        var window = scene.AddImage("Window", Vector2.Zero, new Vector2(200f, 200f));
        var mask = window.AddComponent<RectMask>();
        var inner = UiScene.AddImage(window, "Inner", new Vector2(150f, 0f), new Vector2(200f, 200f));
        // Inner spans x 50 to 250 but Window ends at x 100, so x 225 is on Inner yet outside the
        // mask, and x 75 is inside both.
        var outside = scene.Pointer.ToScreen(new Vector2(225f, 0f));

        Assert.Equal("Inner", UiRaycaster.Raycast(scene.Game, scene.Pointer.ToScreen(new Vector2(75f, 0f)))?.Name);
        Assert.Equal("Back", UiRaycaster.Raycast(scene.Game, outside)?.Name);

        // Switching the mask off takes effect on the next raycast, with no frame in between, and
        // leaves Inner with no clip at all rather than an empty one.
        mask.Enabled = false;
        Assert.Equal("Inner", UiRaycaster.Raycast(scene.Game, outside)?.Name);
        Assert.Null(RectMask.ClipOf(inner));
    }

    [Fact]
    public void Clip_of_nested_masks_is_their_intersection_and_ignores_the_nodes_own_mask()
    {
        var scene = new UiScene();
        var outer = scene.AddImage("Outer", Vector2.Zero, new Vector2(400f, 400f));
        outer.AddComponent<RectMask>();
        var inner = UiScene.AddImage(outer, "Inner", new Vector2(200f, 0f), new Vector2(200f, 200f));
        inner.AddComponent<RectMask>();
        var leaf = UiScene.AddImage(inner, "Leaf", Vector2.Zero, new Vector2(50f, 50f));

        // Outer spans x -200 to 200 and Inner x 100 to 300, so the overlap is x 100 to 200; the y
        // range is Inner's, being the smaller.
        var clip = RectMask.ClipOf(leaf)!.Value;

        // Canvas (100..200, -100..100) in world units (1/108).
        Near.Equal(new Vector2(100f, -100f) / Canvas.UnitsPerWorld, clip.Min);
        Near.Equal(new Vector2(200f, 100f) / Canvas.UnitsPerWorld, clip.Max);
        // Inner has a mask too, but that one clips its children; Inner itself is cut by Outer
        // alone.
        Assert.Equal(outer.GetComponent<RectMask>()!.WorldRect, RectMask.ClipOf(inner));

        var screen = clip.WorldToScreen(scene.Game.Camera);
        // The canvas centre is at pixel (960, 540) and one unit is one pixel, so x 100 becomes
        // 1060 and y -100 becomes 440.
        Near.Equal(new Vector2(1060f, 440f), screen.Min);
        Near.Equal(new Vector2(1160f, 640f), screen.Max);
    }
}
