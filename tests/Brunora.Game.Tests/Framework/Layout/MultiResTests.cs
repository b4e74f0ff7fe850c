/*
 * Checks how MultiRes fits a node to the screen, either by scaling it or by resizing its
 * rectangle. Each test goes through Adapt, which loads a one-node scene at the given screen size
 * and hands back the node, whose scale and size are then compared with worked values. Adapt steps
 * no frame of its own, so the result must be in place once loading returns.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Layout;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Tests.Framework.Animators;

namespace Brunora.Game.Tests.Framework.Layout;

public class MultiResTests
{
    // Against the 640 × 960 reference: 1920 × 1080 gives fx 3, fy 1.125; 1440 × 1080 (4:3) fx 2.25;
    // 2520 × 1080 (21:9) fx 3.9375; the node's own scale multiplies in.
    [Theory]
    [InlineData(1920, 1080, MultiRes.Type.Min, 1f, 1.125f, 1.125f)]
    [InlineData(1920, 1080, MultiRes.Type.Max, 1f, 3f, 3f)]
    [InlineData(1920, 1080, MultiRes.Type.Average, 1f, 2.0625f, 2.0625f)]
    [InlineData(1920, 1080, MultiRes.Type.Stretch, 1f, 3f, 1.125f)]
    [InlineData(1920, 1080, MultiRes.Type.Min, 2f, 2.25f, 2.25f)]
    [InlineData(1440, 1080, MultiRes.Type.Min, 1f, 1.125f, 1.125f)]
    [InlineData(1440, 1080, MultiRes.Type.Stretch, 1f, 2.25f, 1.125f)]
    [InlineData(2520, 1080, MultiRes.Type.Max, 1f, 3.9375f, 3.9375f)]
    [InlineData(2520, 1080, MultiRes.Type.Average, 1f, 2.53125f, 2.53125f)]
    public void Scale_mode_sets_the_scale_from_the_screen_over_the_reference_with_z_zero(
        int width, int height, MultiRes.Type type, float ownScale, float x, float y)
    {
        var node = Adapt(width, height, type, MultiResComponent.Scale, ownScale);

        // The comparison is exact, with no tolerance: factors such as 1.125 and 3.9375 are whole
        // binary fractions, so a float holds them without rounding.
        Assert.Equal(new Vector3(x, y, 0f), node.LocalScale);
        Assert.Equal(new Vector2(200f, 100f), node.Size);
    }

    /// <summary>
    /// On 1920 × 1080, Min takes 1.125 for both sides, so 200 × 100 becomes 225 × 112.5, while
    /// Stretch gives 200 · 3 = 600 by 112.5. At the reference size both factors are 1.
    /// </summary>
    [Theory]
    [InlineData(640, 960, MultiRes.Type.Stretch, 200f, 100f)]
    [InlineData(1920, 1080, MultiRes.Type.Min, 225f, 112.5f)]
    [InlineData(1920, 1080, MultiRes.Type.Stretch, 600f, 112.5f)]
    public void Rect_mode_resizes_the_rectangle_and_keeps_the_scale(int width, int height, MultiRes.Type type, float w, float h)
    {
        var node = Adapt(width, height, type, MultiResComponent.Rect, ownScale: 1f);

        Assert.Equal(new Vector2(w, h), node.Size);
        Assert.Equal(new Vector3(1f, 1f, 1f), node.LocalScale);
    }

    [Fact]
    public void An_unknown_mode_leaves_the_node_alone()
    {
        var node = Adapt(1920, 1080, (MultiRes.Type)9, MultiResComponent.Scale, ownScale: 1f);

        // Z still being 1 shows that no scale was written, since the modes tested above leave it
        // at 0.
        Assert.Equal(new Vector3(1f, 1f, 1f), node.LocalScale);
    }

    private static Node Adapt(int width, int height, MultiRes.Type type, MultiResComponent component, float ownScale)
    {
        // Filled in by the callback below, which has to run before Load returns.
        Node node = null!;
        using var runner = FixtureScene.Load(
            canvas =>
            {
                node = canvas.Add("Board").Sized(200f, 100f).Scaled(ownScale);
                node.AddComponent(new MultiRes { type = type, mrComponent = component });
            },
            new Vector2(width, height));
        return node;
    }
}
