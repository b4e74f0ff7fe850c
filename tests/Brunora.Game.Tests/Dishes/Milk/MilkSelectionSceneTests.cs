/*
 * Plays the milk scene the way a player would, through PouringScenePlay, and checks the positions,
 * pictures, sounds and times that follow. The tests open their own play, tap a flavour by its
 * number, and step the runner until a condition holds or its timeout passes. The steps depend on
 * each other: nothing pours before a flavour is chosen, and the straws come up only after the
 * pour. Flavours are named from "1" while SelectedFlavorNum and the children of milkFlavors count
 * from 0, so flavour "3" is child 2.
 */
using System.Numerics;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Milk;
using Brunora.Game.Tests.Dishes.Kitchen;

namespace Brunora.Game.Tests.Dishes.Milk;

/// <summary>
/// The scene's written places, played through: the bottle at x 171 and pouring from (171, 280), the milk
/// empty at (0, −273) and full at y 0, the straw panel up at y 225.
/// </summary>
public class MilkSelectionSceneTests
{
    /// <summary>
    /// Hands back a play with the flavour already chosen. The caller owns it and disposes it, hence
    /// the using at the call sites.
    /// </summary>
    private static PouringScenePlay<MilkSelectionScene> StartWithFlavour(string flavour = "2")
    {
        var play = new PouringScenePlay<MilkSelectionScene>(SceneNames.MilkSelection);
        play.Choose(flavour);
        return play;
    }

    /// <summary>
    /// Looks the field up at each call; a scene that has not set it fails at the first use of the
    /// result.
    /// </summary>
    private static Image MilkInGlass(PouringScenePlay<MilkSelectionScene> play) => play.Scene.milkInGlass!;

    [Fact]
    public void A_flavour_brings_its_bottle_and_milk_and_the_same_flavour_again_does_nothing()
    {
        using var play = new PouringScenePlay<MilkSelectionScene>(SceneNames.MilkSelection);
        // Taken before the choice, so the sound check below covers the whole arrival of the first
        // bottle.
        double tapped = play.Runner.Time;
        play.Choose("2");

        Assert.Equal(1, play.Scene.SelectedFlavorNum);
        Assert.Equal("Milk/Bottles/Images/2", play.Bottle.Node.Find("Image")!.GetComponent<Image>()!.Sprite!.Path);
        // One flag per flavour in child order: "2" switches on index 1 and leaves the other four
        // off.
        Assert.Equal([false, true, false, false, false], play.Scene.milkFlavors!.Children.Select(f => f.ActiveSelf));
        Assert.Equal("Milk/Glass/Milk/2", MilkInGlass(play).Sprite!.Path);
        Assert.Equal(new Vector3(0f, -273f, 0f), MilkInGlass(play).Node.LocalPosition);
        Assert.Equal(171f, play.Bottle.Node.LocalPosition.X, 2);
        // With no earlier bottle on the counter, there is nothing to slide out.
        Assert.DoesNotContain(play.SoundsSince(tapped), s => s.Clip == SoundNames.SlideOut);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1.2f);

        double again = play.Runner.Time;
        play.Runner.Tap("2");
        // A full second passes, so a slide wrongly started by the second tap would have left its
        // sound in the records.
        play.Runner.Step(1f);
        Assert.True(play.Free);
        Assert.DoesNotContain(play.SoundsSince(again), s => s.Clip is SoundNames.SlideOut or SoundNames.SlideIn);
    }

    [Fact]
    public void A_change_of_flavour_plays_the_slide_out_sound_and_empties_the_glass_again()
    {
        using var play = StartWithFlavour("2");
        // Without this the milk would still stand at −273 from the first choice, and the check
        // below would pass even if a change of flavour reset nothing.
        MilkInGlass(play).Node.LocalPosition = Vector3.Zero; // as if it had been filled
        double changed = play.Runner.Time;

        play.Choose("4");

        Assert.Contains(play.SoundsSince(changed), s => s.Clip == SoundNames.SlideOut);
        Assert.Equal(3, play.Scene.SelectedFlavorNum);
        Assert.Equal([false, false, false, true, false], play.Scene.milkFlavors!.Children.Select(f => f.ActiveSelf));
        Assert.Equal(new Vector3(0f, -273f, 0f), MilkInGlass(play).Node.LocalPosition);
        Assert.Equal("Milk/Glass/Milk/4", MilkInGlass(play).Sprite!.Path);
        // The bottle's stored sprite must change along with the milk; a stale one would still name
        // flavour 2.
        Assert.Equal("Milk/Bottles/Images/4", play.Bottle.origionalSprite!.Path);
    }

    [Fact]
    public void Whatever_touches_the_glass_pours_once_a_flavour_is_shown()
    {
        using var play = new PouringScenePlay<MilkSelectionScene>(SceneNames.MilkSelection);
        var toy = play.AddStrayItem(play.Scene.glass!.Name);
        // Read before the drag, as the place the item must return to while no flavour has been
        // chosen.
        var home = toy.AnchoredPosition;
        play.Runner.Drag(toy, play.Scene.glass);
        Assert.Equal(home, toy.AnchoredPosition);
        Assert.True(play.Free);

        play.Choose("2");
        play.Runner.Drag(toy, play.Scene.glass);

        // The stray item now gets what the bottle gets: the glass as parent and the pouring spot
        // at (171, 280).
        Assert.Equal(play.Scene.glass, toy.Parent);
        Assert.Equal(new Vector2(171f, 280f), toy.AnchoredPosition);
        Assert.False(play.Free);
    }

    [Fact]
    public void The_stream_stands_on_the_glass_bottom_until_the_milk_comes_then_rides_its_rising_top_with_a_splash()
    {
        using var play = StartWithFlavour("3");
        var glass = play.Scene.glass!;
        var milk = MilkInGlass(play).Node;
        var pour = play.Scene.milkFlavors!.GetChild(2).GetComponent<PourStream>()!;
        // The glass's inside bottom is 208 under its centre; the milk's top 44 over the milk picture's.
        float Bottom() => glass.TransformPoint(new Vector2(0f, -208f)).Y;
        // These helpers work in world coordinates and are evaluated anew at each call, so they
        // follow the milk and the stream as they move.
        float MilkTop() => milk.TransformPoint(new Vector2(0f, 44f)).Y;
        // The stream hangs down from its own origin, so its lower end is pictureLength below it.
        // TransformPoint applies the node's scale, which keeps the point right when the stream is
        // stretched.
        float StreamEnd() => pour.stream!.TransformPoint(new Vector2(0f, -pour.pictureLength)).Y;

        play.PourOnto(glass);
        play.Runner.RunUntil(() => pour.stream!.ActiveSelf, timeoutSeconds: 0.7f);
        play.Runner.Step(0.3f); // the milk has not started to rise
        Near(Bottom(), StreamEnd());
        Assert.False(pour.splash!.ActiveSelf);

        play.Runner.Step(1.5f);
        // Kept as a number, so that the level a second later can be compared with it.
        float rising = MilkTop();
        Assert.True(rising > Bottom());
        Near(rising, StreamEnd());
        Assert.True(pour.splash.ActiveSelf);
        Near(rising, pour.splash.Position.Y);
        play.Runner.Step(1f);
        Assert.True(MilkTop() > rising);
        Near(MilkTop(), StreamEnd());

        // The bottle leaving the glass as its parent marks the end of the pour; stream and splash
        // must be off by then.
        play.Runner.RunUntil(() => play.Bottle.Node.Parent != glass, timeoutSeconds: 3f);
        Assert.False(pour.stream!.ActiveSelf);
        Assert.False(pour.splash.ActiveSelf);

        // Within a frame's rise of the milk (the stream follows the frame after).
        static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.02f, expected + 0.02f);
    }

    [Fact]
    public void The_pour_fills_the_glass_then_the_bar_leaves_and_the_six_straws_pop_in_an_eighth_of_a_second_apart()
    {
        using var play = StartWithFlavour("3");
        var milk = MilkInGlass(play).Node;
        // Child 2 belongs to flavour "3"; its first child sinks to −165 or lower within a second
        // of the glass being full.
        var level = play.Scene.milkFlavors!.GetChild(2).GetChild(0);

        double poured = play.PourOnto(play.Scene.glass!);
        Assert.Equal(2, play.Bottle.Node.SiblingIndex);
        Assert.Equal(new Vector2(171f, 280f), play.Bottle.Node.AnchoredPosition);
        play.Runner.RunUntil(() => milk.LocalPosition.Y >= 0f, timeoutSeconds: 6f);
        // The three parts add up to 5.0 s from the time PourOnto returned, so the milk must reach
        // the top between 4.95 and 5.05 s.
        Assert.InRange(play.Runner.Time - poured, 0.6 + 0.9 + 3.5 - 0.05, 0.6 + 0.9 + 3.5 + 0.05);
        play.Runner.RunUntil(() => level.LocalPosition.Y <= -165f, timeoutSeconds: 1f);

        var straws = play.Scene.straws!;
        play.Runner.RunUntil(() => play.Free, timeoutSeconds: 5f);
        Assert.Equal(225f, straws.LocalPosition.Y, 2);
        // Position is in world units, so it is multiplied into canvas units before the comparison
        // with −960.
        Assert.True(play.Scene.subItemsBar!.Position.X * Canvas.UnitsPerWorld < -960f);
        var choices = straws.GetChild(0).GetChild(0).Children;
        Assert.Equal(MilkSelectionSceneLayout.StrawCount, choices.Count);

        // Straw k starts its pop 0.125 × k after the panel is up: the last 0.625 s after the first.
        play.Runner.Step(0.6f);
        // At 0.6 s the first straw is nearly full size, while the sixth starts only at 5 × 0.125 =
        // 0.625 s and still has its starting scale.
        Assert.True(choices[0].LocalScale.X > 0.9f);
        Assert.Equal(MilkSelectionScene.StrawPopFrom, choices[5].LocalScale.X, 3);
        // Now at 0.7 s, which is 0.075 s into the sixth straw's pop.
        play.Runner.Step(0.1f);
        Assert.True(choices[5].LocalScale.X > MilkSelectionScene.StrawPopFrom);
        play.Runner.Step(0.5f);
        Assert.All(choices, c => Assert.Equal(1f, c.LocalScale.X, 3));
    }

    [Fact]
    public void A_straw_stands_in_the_glass_and_shows_next_without_applause()
    {
        using var play = StartWithFlavour();
        play.PourOnto(play.Scene.glass!);
        // Waits until the player is free and the panel is within 1 unit of its raised height.
        play.Runner.RunUntil(() => play.Free && play.Scene.straws!.LocalPosition.Y >= 225f - 1f, timeoutSeconds: 12f);
        // The last straw starts its pop 0.625 s after the panel is up, so this leaves time for it
        // to finish before the tap.
        play.Runner.Step(1.5f);
        double chosen = play.Runner.Time;

        play.Runner.Tap(MilkSelectionSceneLayout.StrawButtonName + "5");
        play.Runner.Step(0.1f);

        var straw = play.Scene.glass!.Find("Straw")!;
        Assert.True(straw.ActiveSelf);
        Assert.Equal("Milk/Straws/Images/5", straw.GetComponent<Image>()!.Sprite!.Path);
        Assert.NotNull(play.Runner.Find("Next Button"));
        Assert.DoesNotContain(play.SoundsSince(chosen), s => s.Clip == SoundNames.Applause);
    }
}
