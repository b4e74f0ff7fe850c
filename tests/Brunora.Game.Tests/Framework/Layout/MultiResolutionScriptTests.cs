/*
 * Checks the two steps of MultiResolutionScript, scaling a node and moving it, separately and
 * together. Run builds a node at (90, 60, 5), spreads the ratio flags over the script's booleans,
 * plays a frame and returns the script for its node and fields to be read. The steps are linked
 * through designAspectX and designAspectY: the scale step overwrites them with the screen's
 * aspect, and the position step stretches by their quotient.
 */
using System.Numerics;
using Brunora.Game.Framework.Layout;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Tests.Framework.Animators;

namespace Brunora.Game.Tests.Framework.Layout;

public class MultiResolutionScriptTests
{
    /// <summary>
    /// Lets one inline argument carry several flags, so a row can set two at once and show which
    /// wins.
    /// </summary>
    [Flags]
    public enum Ratio
    {
        None = 0,
        Stretch = 1,
        Max = 2,
        Min = 4,
        Average = 8,
    }

    // r = (W · 1024) / (H · 768): 1 on 3:4, 16/9 on 4:3, 64/27 on 16:9, 28/9 on 21:9. A scale of (1, 1)
    // becomes a = r, b = 1/r before the first flag set (stretch, max, min, average) combines them.
    [Theory]
    [InlineData(768, 1024, Ratio.Max, 1f, 1f)]
    [InlineData(1024, 768, Ratio.Stretch, 16f / 9f, 9f / 16f)]
    [InlineData(1440, 1080, Ratio.Min, 9f / 16f, 9f / 16f)]
    [InlineData(1920, 1080, Ratio.Stretch | Ratio.Max, 64f / 27f, 27f / 64f)]
    [InlineData(1920, 1080, Ratio.Max | Ratio.Min, 64f / 27f, 64f / 27f)]
    [InlineData(1920, 1080, Ratio.Min | Ratio.Average, 27f / 64f, 27f / 64f)]
    [InlineData(2520, 1080, Ratio.Average, (28f / 9f + 9f / 28f) / 2f, (28f / 9f + 9f / 28f) / 2f)]
    public void The_scale_follows_the_screen_shape_by_the_first_ratio_flag_set(int width, int height, Ratio ratio, float x, float y)
    {
        // With Stretch and Max on 1920 × 1080, y is 27/64; Max alone would give 64/27 on both
        // axes, so that row proves stretch is tried first.
        var script = Run(width, height, ratio, scale: true, position: false);

        var scale = script.Node.LocalScale;
        Assert.Equal(x, scale.X, 1e-4f);
        Assert.Equal(y, scale.Y, 1e-4f);
        Assert.Equal(0f, scale.Z);
    }

    [Fact]
    public void Without_a_ratio_flag_the_scale_step_only_records_the_screen_aspect()
    {
        var script = Run(1920, 1080, Ratio.None, scale: true, position: false);

        Assert.Equal(Vector3.One, script.Node.LocalScale);
        // The quotient of the two, 1966080 / 829440, is 64/27, the ratio for 16:9.
        Assert.Equal((1920f * 1024f, 1080f * 768f), (script.designAspectX, script.designAspectY));
    }

    /// <summary>
    /// With the scale step on, 1024 × 768 moves (90, 60) to (160, 33.75). The last row leaves it
    /// off and gets (180, 30) from the authored 2 : 1, not from the screen's 64/27.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true, 16f / 9f)]
    [InlineData(768, 1024, true, 1f)]
    [InlineData(1920, 1080, false, 2f)]
    public void The_position_stretches_around_the_hud_camera_by_the_same_ratio(int width, int height, bool scale, float r)
    {
        var script = Run(width, height, Ratio.None, scale, position: true);

        var local = script.Node.LocalPosition;
        Assert.Equal(90f * r, local.X, 1e-3f);
        Assert.Equal(60f / r, local.Y, 1e-3f);
        Assert.Equal(5f, local.Z);
    }

    // Authored aspect 2 : 1 stands in when the scale step does not run.
    private static MultiResolutionScript Run(int width, int height, Ratio ratio, bool scale, bool position)
    {
        MultiResolutionScript script = null!;
        using var runner = FixtureScene.Load(
            canvas =>
            {
                var node = canvas.Add("Hud").At(90f, 60f);
                // A depth other than zero lets the position test see that Z is carried through
                // unchanged.
                node.LocalPosition = node.LocalPosition with { Z = 5f };
                script = node.AddComponent(new MultiResolutionScript
                {
                    multiResScale = scale,
                    multiResPosition = position,
                    multiResStretch = ratio.HasFlag(Ratio.Stretch),
                    multiResMaxRatio = ratio.HasFlag(Ratio.Max),
                    multiResMinRatio = ratio.HasFlag(Ratio.Min),
                    multiResAvgRatio = ratio.HasFlag(Ratio.Average),
                    designAspectX = 2f,
                    designAspectY = 1f,
                });
            },
            new Vector2(width, height));
        runner.Frame();
        return script;
    }
}
