using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Items;

/// <summary>When a condition of the game turned true and false again, frame by frame.</summary>
internal sealed record FrameEdges(List<double> Rises, List<double> Falls)
{
    /// <summary>One frame at 60 frames per second: how far a timed event may land from its time.</summary>
    public const double Frame = GameRunner.FrameSeconds;

    /// <summary>
    /// Runs <paramref name="seconds"/> of frames and notes, in seconds from now, the first frame at which
    /// <paramref name="condition"/> held and the first at which it no longer did, every time.
    /// </summary>
    public static FrameEdges Watch(GameRunner runner, float seconds, Func<bool> condition)
    {
        var edges = new FrameEdges([], []);
        double start = runner.Time;
        bool was = condition();
        int frames = (int)Math.Ceiling(seconds / GameRunner.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            runner.Frame();
            bool now = condition();
            if (now != was)
            {
                (now ? edges.Rises : edges.Falls).Add(runner.Time - start);
            }

            was = now;
        }

        return edges;
    }

    /// <summary>Asserts that each noted time lies within two frames after its expected time (and that there are as many).</summary>
    public static void AssertAt(IReadOnlyList<double> expected, IReadOnlyList<double> actual)
    {
        Assert.True(expected.Count == actual.Count, $"expected {expected.Count} times ({string.Join(", ", expected)}), got {string.Join(", ", actual.Select(a => a.ToString("0.###")))}");
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.InRange(actual[i], expected[i] - 1e-6, expected[i] + 2 * Frame + 1e-6);
        }
    }
}
