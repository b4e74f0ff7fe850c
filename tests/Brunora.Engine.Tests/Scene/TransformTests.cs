/*
 * Pins down node transforms against worked numbers: world and local poses across reparenting,
 * anchor and pivot layout, parent rotation, the camera mapping and the ban on cycles. Each test
 * builds its own GameInstance and node tree, sets local values, then compares the derived ones.
 * The two data properties supply parent poses and anchor layouts to the theories, and Near
 * compares vectors where rotation or scaling leaves rounding error.
 */
using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by straight-line distance, so the error of all three components counts together.
    /// Angles get no wrap-around: 359.99 and 0 degrees would count as far apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<float, float, float, float> ParentPoses => new()
    {
        // parent rotation z, uniform scale, position x, position y
        { 0f, 1f, 0f, 0f },
        { 30f, 1f, 5f, -2f },
        { 90f, 2f, -3f, 4f },
        { -135f, 0.5f, 10f, 10f },
    };

    [Theory]
    [MemberData(nameof(ParentPoses))]
    public void Keep_world_reparenting_round_trips_position_rotation_and_scale(float angle, float scale, float x, float y)
    {
        // The target parent sits under a root scaled by 1/108, while the item starts under a root
        // turned 17 degrees and scaled by 3. The two chains differ in position, rotation and
        // scale, so a conversion that skips one ancestor shows up. Scales are equal in x and y,
        // which keeps shear out of the result.
        var game = new GameInstance();
        var grand = game.CreateRoot("grand");
        grand.LocalScale = new Vector3(1f / 108f, 1f / 108f, 1f);
        grand.LocalPosition = new Vector3(1f, 2f, 0f);
        var parent = grand.CreateChild("parent");
        parent.LocalPosition = new Vector3(x * 100f, y * 100f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, angle);
        parent.LocalScale = new Vector3(scale, scale, 1f);
        var other = game.CreateRoot("other");
        other.LocalEulerAngles = new Vector3(0f, 0f, 17f);
        other.LocalScale = new Vector3(3f, 3f, 1f);

        var item = other.CreateChild("item");
        item.LocalPosition = new Vector3(0.4f, -0.7f, 0f);
        item.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        item.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Taken before the move as the reference. The scale, for instance, is 3 * 0.8 = 2.4 in x
        // and y.
        var position = item.Position;
        var angles = item.EulerAngles;
        var lossy = item.LossyScale;

        // Without a second argument SetParent keeps the world pose and recomputes the local one.
        item.SetParent(parent);
        Near(position, item.Position);
        Near(angles, item.EulerAngles);
        Near(lossy, item.LossyScale, 1e-5f);

        // Going back must restore the local values first assigned, which shows that the two
        // conversions are inverses within the tolerance.
        item.SetParent(other);
        Near(new Vector3(0.4f, -0.7f, 0f), item.LocalPosition);
        Near(new Vector3(0f, 0f, 12f), item.LocalEulerAngles);

        // With keepWorld false the local values stay as they are, and the world pose changes with
        // the new parent.
        item.SetParent(parent, keepWorld: false);
        Near(new Vector3(0.4f, -0.7f, 0f), item.LocalPosition);
    }

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> AnchorCases => new()
    {
        // parent pivot, anchor min, anchor max, child pivot, expected local position of anchored (0,0)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f) },
        { new(0.5f, 0.5f), new(0f, 0f), new(0f, 0f), new(0.5f, 0.5f), new(-200f, -100f) },
        { new(0.5f, 0.5f), new(1f, 1f), new(1f, 1f), new(0f, 1f), new(200f, 100f) },
        { new(0f, 0f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 100f) },
        { new(0.5f, 0.5f), new(0f, 0f), new(1f, 0f), new(0.25f, 0.5f), new(-100f, -100f) },
        { new(1f, 0f), new(0f, 1f), new(0f, 1f), new(0f, 0f), new(-400f, 200f) },
    };

    /// <summary>
    /// The reference point is the anchor span sampled at the child's pivot, minus the parent's
    /// pivot, times the parent's size. In the row with anchors (0,0) to (1,0) and pivot x 0.25, x
    /// is (0.25 - 0.5) * 400 = -100 and y is (0 - 0.5) * 200 = -100.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchored_position_is_the_pivot_offset_from_the_anchor_reference(Vector2 parentPivot, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 expected)
    {
        var game = new GameInstance();
        var parent = game.CreateRoot("parent");
        parent.Size = new Vector2(400f, 200f);
        parent.Pivot = parentPivot;
        var child = parent.CreateChild("child");
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.Size = new Vector2(50f, 30f);

        child.AnchoredPosition = Vector2.Zero;
        Near(new Vector3(expected, 0f), child.LocalPosition);

        child.AnchoredPosition = new Vector2(10f, -5f);
        Near(new Vector3(expected + new Vector2(10f, -5f), 0f), child.LocalPosition);

        // The relation also runs backwards: writing the local position changes the anchored one,
        // with z left out and the size untouched.
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector2(1f, 2f) - expected, child.AnchoredPosition);
        Assert.Equal(new Vector2(50f, 30f), child.Size);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_size()
    {
        var game = new GameInstance();
        var parent = game.CreateRoot("parent");
        parent.Size = new Vector2(400f, 200f);
        var child = parent.CreateChild("child");
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // SizeDelta is added to the anchor span, here the full parent: 400 - 20 = 380 and 200 - 20
        // = 180. It stays fixed when the parent is resized, so the child's size follows.
        child.SizeDelta = new Vector2(-20f, -20f);
        Assert.Equal(new Vector2(380f, 180f), child.Size);

        parent.Size = new Vector2(1000f, 100f);
        Assert.Equal(new Vector2(980f, 80f), child.Size);
    }

    [Fact]
    public void Children_follow_every_new_turn_of_their_parent()
    {
        var game = new GameInstance();
        var parent = game.CreateRoot("parent");
        var child = parent.CreateChild("child");
        child.LocalPosition = new Vector3(2f, 0f, 0f);

        // The position is read after each turn and 30 degrees comes back after 90, so a world
        // position held over from an earlier angle would fail.
        foreach (float angle in new[] { 30f, 90f, 30f, -45f, 0f, 180f })
        {
            parent.LocalEulerAngles = new Vector3(0f, 0f, angle);
            float radians = angle * MathF.PI / 180f;
            Near(new Vector3(2f * MathF.Cos(radians), 2f * MathF.Sin(radians), 0f), child.Position, 1e-5f);
        }
    }

    [Fact]
    public void Euler_flip_mirrors_and_camera_maps_world_to_screen()
    {
        var game = new GameInstance();
        game.Camera.ScreenSize = new Vector2(1280f, 720f);
        var node = game.CreateRoot("n");
        // Half a turn about y negates x and leaves y alone, which is how a flat node is mirrored.
        node.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var mirrored = node.TransformPoint(new Vector2(2f, 1f));
        Assert.Equal(-2f, mirrored.X, 3);
        Assert.Equal(1f, mirrored.Y, 3);

        Assert.Equal(new Vector2(640f, 360f), game.Camera.WorldToScreen(Vector2.Zero));
        // One world unit is 72 pixels on this 720-pixel-high screen. World y points up and screen
        // y down, so y = 2 lands 144 pixels above the centre.
        Assert.Equal(new Vector2(640f + 72f, 360f - 144f), game.Camera.WorldToScreen(new Vector2(1f, 2f)));
        var back = game.Camera.ScreenToWorld(new Vector2(100f, 50f));
        Assert.Equal(new Vector2(100f, 50f), game.Camera.WorldToScreen(back));
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var game = new GameInstance();
        var a = game.CreateRoot("a");
        var b = a.CreateChild("b");
        // Since b is already below a, this move would close the parent chain into a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
