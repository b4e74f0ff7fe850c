/*
 * Checks sprite animation on an Image by running a TweenWorld for a set number of frames.
 * PlayFrames steps through four sprites, and the tests read the sprite on show, the frame index,
 * the node's size and whether completion was reported. At four sprites a second and 60 game frames
 * a second, one pass takes 60 game frames.
 */
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.Tweening;

public class FrameAnimationTests
{
    /// <summary>
    /// The sizes all differ, so a node resized to its sprite reveals which one it was sized from.
    /// </summary>
    private static readonly Sprite[] Frames =
    [
        Sprite.FromArt("egg/0", new Vector2(10f, 10f)),
        Sprite.FromArt("egg/1", new Vector2(20f, 20f)),
        Sprite.FromArt("egg/2", new Vector2(30f, 30f)),
        Sprite.FromArt("egg/3", new Vector2(40f, 40f)),
    ];

    // 4 frames per second at 60 frames a second: frame i is on show from game frame 15 i.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(45, 3)]
    [InlineData(59, 3)]
    public void Each_frame_shows_for_its_share_of_time(int gameFrames, int expected)
    {
        var world = new TweenWorld();
        var image = world.Node().AddComponent<Image>();
        var animation = image.PlayFrames(Frames, 4f);

        // The rows sit on both sides of a change: after 14 game frames sprite 0 still shows, and
        // the 15th reaches 0.25 seconds and brings sprite 1.
        world.Frames(gameFrames);
        Assert.Same(Frames[expected], image.Sprite);
        Assert.Equal(expected, animation.CurrentFrame);
    }

    [Fact]
    public void Played_once_it_completes_after_the_last_frame_and_keeps_it()
    {
        var world = new TweenWorld();
        var image = world.Node().AddComponent<Image>();
        long completedAt = 0;
        image.PlayFrames(Frames, 4f).OnComplete(() => completedAt = world.Game.Clock.FrameCount);

        // Runs 30 frames past the end, so the completion frame shows when the animation ended
        // rather than when the run stopped. The last sprite gets its full 15 frames: 4 * 15 = 60.
        world.Frames(90);
        Assert.Equal(60, completedAt);
        Assert.Same(Frames[3], image.Sprite);
        Assert.Equal(new Vector2(100f, 100f), image.Node.Size); // not resized unless asked
    }

    [Fact]
    public void Looping_starts_over_forever_and_can_size_to_each_frame()
    {
        var world = new TweenWorld();
        var image = world.Node().AddComponent<Image>();
        bool completed = false;
        var animation = image.PlayFrames(Frames, 4f, loop: true).SetNativeSize().OnComplete(() => completed = true);

        // Ten full passes and half of another: 30 frames into a pass is sprite 2, whose size is 30
        // by 30.
        world.Frames(60 * 10 + 30);
        Assert.Same(Frames[2], image.Sprite);
        Assert.Equal(new Vector2(30f, 30f), image.Node.Size);
        Assert.False(completed);
        Assert.True(animation.IsPlaying);
    }
}
