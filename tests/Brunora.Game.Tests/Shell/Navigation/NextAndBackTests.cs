/*
 * Checks how a scene with the navigation chrome is entered and left: the cover fade at the start,
 * the next button with its optional celebration, and the back button. Next goes through the
 * loading screen behind a raised cover, while back loads its scene directly. ChromeScene.Start
 * normally runs past the fade; tests about the cover itself pass waitForCover: false and step
 * through it by hand.
 */
using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Tests.Shell.Navigation;

public class NextAndBackTests
{
    [Fact]
    public void The_scene_fades_in_from_the_cover_in_half_a_second_with_next_and_back_hidden_and_the_cover_is_left_opaque()
    {
        using var scene = ChromeScene.Start(waitForCover: false);
        var cover = scene.Cover.GetComponent<Image>()!;

        Assert.True(scene.Cover.ActiveSelf);
        Assert.False(scene.Next.ActiveSelf);
        Assert.False(scene.Back.ActiveSelf);
        // A quarter of a second is half of the fade, so the alpha should be near 0.5; the range
        // leaves room for frame rounding.
        scene.Runner.Step(0.25f);
        Assert.InRange(cover.Color.A, 0.4f, 0.6f);

        // Steps through the other half plus two frames. The node is then off but its colour is
        // back to opaque white, so the next time it is raised it covers the scene at once.
        scene.Runner.Step(0.25f + 2 * Brunora.Testing.GameRunner.FrameSeconds);
        Assert.False(scene.Cover.ActiveSelf);
        Assert.Equal(Color.White, cover.Color);
    }

    [Fact]
    public void The_cover_takes_presses_while_it_fades()
    {
        using var scene = ChromeScene.Start(waitForCover: false);

        // The gear lies under the cover, so this press must not reach it; the 0.3 s would give the
        // menu time to show its buttons if it did.
        scene.PressSettings();
        scene.Runner.Step(0.3f);

        Assert.All(scene.MenuButtons, b => Assert.False(b.ActiveSelf));
    }

    /// <summary>
    /// The sizes are 16:9, 4:3 and 21:9, so the mirroring has to hold as the corners move apart or
    /// together. World x = 0 is the middle: a gear at x = -8 calls for a next button at x = 8 with
    /// the same y and z.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1440f, 1080f)]
    [InlineData(2520f, 1080f)]
    public void The_next_button_sits_in_the_other_top_corner_mirroring_the_settings_button(float width, float height)
    {
        using var scene = ChromeScene.Start(screenSize: new Vector2(width, height));
        var gear = scene.Menu.Position;

        Assert.True(Vector3.Distance(new Vector3(-gear.X, gear.Y, gear.Z), scene.Next.Position) < 1e-4f, $"next at {scene.Next.Position}, gear at {gear}");
        Assert.True(gear.X < 0f, "the gear is on the left");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_next_with_animation_adds_the_entrance_sparkles_and_applause_and_both_ways_hide_the_banner(bool doAnimate)
    {
        using var scene = ChromeScene.Start();
        var entrance = scene.Next.GetComponent<TweenTransforms>()!;
        var sparkles = scene.Settings.successParticles!;

        scene.Settings.ShowNextButton(SceneNames.Selection, doAnimate);
        scene.Runner.Frame();

        Assert.True(scene.Next.ActiveSelf);
        // The banner is hidden once whether or not the entrance is animated, as it depends on next
        // being shown and not on the celebration.
        Assert.Equal(1, scene.Ads.Count("hide 1"));
        Assert.Equal(doAnimate, entrance.isPlaying);
        Assert.Equal(doAnimate, sparkles.IsPlaying);
        Assert.Equal(doAnimate ? 1 : 0, scene.Sounds().Count(s => s == SoundNames.Applause));
        Assert.DoesNotContain(scene.Runner.Audio.Records, r => r.Clip == SoundNames.Applause && r.Loop);
        if (doAnimate)
        {
            Assert.True(scene.Next.LocalScale.X < 0.5f, "the entrance starts small");
        }

        // After 1.5 s the entrance is over and full scale is reached; without animation the button
        // had no entrance to finish.
        scene.Runner.Step(1.5f);
        Assert.Equal(Vector3.One, scene.Next.LocalScale);
    }

    [Fact]
    public void Showing_next_again_after_another_pour_plays_the_entrance_again_from_the_start()
    {
        using var scene = ChromeScene.Start();
        scene.Settings.ShowNextButton(SceneNames.Selection, doAnimate: true);
        scene.Runner.Step(1.5f);

        scene.Settings.ShowNextButton(SceneNames.Selection, doAnimate: true);
        scene.Runner.Frame();

        // The first entrance left the button at full scale, so a scale below one half proves that
        // the second call rewound it.
        Assert.True(scene.Next.LocalScale.X < 0.5f, $"scale {scene.Next.LocalScale.X}");
        Assert.Equal(2, scene.Sounds().Count(s => s == SoundNames.Applause));
        scene.Runner.Step(1.5f);
        Assert.Equal(Vector3.One, scene.Next.LocalScale);
        Assert.Equal(2, scene.Ads.Count("hide 1"));
    }

    [Fact]
    public void Next_raises_the_cover_runs_the_scene_calls_even_past_a_failing_one_and_goes_through_the_loading_screen()
    {
        using var scene = ChromeScene.Start();
        var calls = new List<string>();
        scene.Settings.additionalEventOnNextClick.Add(() => calls.Add("first"));
        // The exception must be caught for this call alone: the third call still runs, one error
        // is recorded and the scene change goes ahead.
        scene.Settings.additionalEventOnNextClick.Add(() => throw new InvalidOperationException("a broken dish"));
        scene.Settings.additionalEventOnNextClick.Add(() => calls.Add("third"));
        scene.Settings.ShowNextButton(SceneNames.Cereal, doAnimate: true);
        // The entrance starts at less than half scale, so it gets time to grow before the tap.
        scene.Runner.Step(0.6f);
        // Both nodes are fetched before the tap, because the tap replaces the scene they belong
        // to.
        var sparklesNode = scene.Settings.successParticles!.Node;
        var cover = scene.Cover;

        scene.Runner.Tap(scene.Next);

        Assert.Equal(["first", "third"], calls);
        Assert.Single(scene.Runner.Errors);
        Assert.Equal(SceneNames.Cereal, scene.Runner.Game.Constants.sceneToLoad);
        Assert.Equal(SceneNames.Loading, scene.Runner.SceneName);
        Assert.Contains(SoundNames.ButtonClick, scene.Sounds());
        Assert.False(sparklesNode.ActiveSelf);
        Assert.True(cover.ActiveSelf);
    }

    [Fact]
    public void Next_pressed_while_the_first_fade_still_runs_keeps_the_cover_up_and_opaque()
    {
        using var scene = ChromeScene.Start(waitForCover: false);
        scene.Settings.ShowNextButton(SceneNames.Selection, doAnimate: false);
        scene.Runner.Step(0.2f);

        // Called directly because the cover still takes presses at this point. Only 0.2 s of the
        // half-second fade have run, so the cover is partly transparent and has to be brought back
        // to full opacity.
        scene.Settings.NextClicked();

        var cover = scene.Cover.GetComponent<Image>()!;
        Assert.True(scene.Cover.ActiveSelf);
        Assert.Equal(Color.White, cover.Color);
    }

    [Fact]
    public void Back_runs_its_calls_and_loads_its_scene_at_once_without_the_cover()
    {
        using var scene = ChromeScene.Start();
        int calls = 0;
        scene.Settings.additionalEventOnBackClick.Add(() => calls++);
        scene.Settings.ShowBackButton(ChromeScene.BackTarget);
        var cover = scene.Cover;

        scene.Runner.Tap(scene.Back);

        Assert.Equal(1, calls);
        Assert.Equal(ChromeScene.BackTarget, scene.Runner.SceneName);
        // The loading screen takes its target from sceneToLoad, so a null here shows that back did
        // not go through it.
        Assert.Null(scene.Runner.Game.Constants.sceneToLoad);
        Assert.False(cover.ActiveSelf);
        Assert.Contains(SoundNames.ButtonClick, scene.Sounds());
    }
}
