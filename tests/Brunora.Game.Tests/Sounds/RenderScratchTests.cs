/*
 * Checks that the reusable render buffers never leak sound, neither between buffers of one render
 * nor from one render to the next. One test works on the scratch directly, the other through a
 * whole clip render.
 */
using Brunora.Game.Assets.Sounds;

namespace Brunora.Game.Tests.Sounds;

public class RenderScratchTests
{
    [Fact]
    public void Buffers_of_one_render_are_apart_and_come_back_silent_for_the_next()
    {
        using var scratch = new RenderScratch();
        // The second pass is the one that meets memory already written to, so it shows that
        // buffers are silent again after Reset.
        for (int render = 0; render < 2; render++)
        {
            // Small ones share a block; one longer than a block gets its own.
            Span<float> a = scratch.Take(100), b = scratch.Take(3000), c = scratch.Take(1 << 19), d = scratch.Take(7);
            Assert.Equal((100, 3000, 1 << 19, 7), (a.Length, b.Length, c.Length, d.Length));
            foreach (float v in (float[])[.. a, .. b, .. c, .. d])
                Assert.Equal(0f, v);

            a.Fill(1);
            b.Fill(2);
            c.Fill(3);
            d.Fill(4);
            // All four are filled before the first is checked, so an overlap shows up as a later
            // fill's value in an earlier buffer.
            Assert.Equal(-1, a.IndexOfAnyExcept(1f));
            Assert.Equal(-1, b.IndexOfAnyExcept(2f));
            Assert.Equal(-1, c.IndexOfAnyExcept(3f));
            Assert.Equal(-1, d.IndexOfAnyExcept(4f));
            scratch.Reset();
        }
    }

    [Fact]
    public void A_clip_rendered_in_a_scratch_used_before_is_the_same_as_one_from_a_fresh_scratch()
    {
        using var used = new RenderScratch();
        SoundRenderer.Render(SoundRecipes.ByPath[SoundNames.BreakfastMusic], SoundBank.SampleRate, used);

        var again = SoundRenderer.Render(SoundRecipes.ByPath[SoundNames.Sizzle], SoundBank.SampleRate, used);
        var fresh = SoundRenderer.Render(SoundRecipes.ByPath[SoundNames.Sizzle], SoundBank.SampleRate);

        Assert.True(again.Pcm.SequenceEqual(fresh.Pcm));
    }
}
