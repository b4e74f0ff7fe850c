using System.Numerics;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Selection;
using Brunora.Testing;
using Brunora.Game.Tests.Shell.Dialogs;
using static Brunora.Game.Tests.Shell.Selection.HubFixture;

namespace Brunora.Game.Tests.Shell.Selection;

public sealed class SelectionSceneTests
{
    /// <summary>
    /// Compares by distance with a tolerance of 0.001 units, since positions worked out through
    /// different parents may differ by float rounding where exact equality would fail.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_first_start_makes_Done_Items_pulses_the_tags_and_asks_for_no_rating()
    {
        using var runner = Runner();
        foreach (var scene in new[] { SceneNames.FruitCutting, SceneNames.PancakeIngredients, SceneNames.MilkSelection, SceneNames.Cereal, SceneNames.EggFry })
        {
            AddStandInScene(runner, scene);
        }

        StartHub(runner);
        var doneItems = DoneItems.Find(runner.Game);

        Assert.NotNull(doneItems);
        // Here Done Items still belongs to the scene; it is found persistent after a dish has been
        // chosen, when it has to outlive the hub.
        Assert.False(doneItems.IsPersistent);
        Assert.Equal(0, Hub(runner).FinalItemCount);
        // The empty store counts as 0, so one start leaves 1. The flag raised beside it is what
        // lets a later start ask for a rating.
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.RateCount));
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.IsFromGamePlay));

        // Each tag's pulse starts 0.1 s after the one before, the first at 1 s, and comes back 4 s later.
        var tags = Hub(runner).tags;
        Assert.Equal(5, tags.Count);
        // The two frames taken off stand for the time already used up by the start, which puts the
        // clock at 1.05 s. Tag 0 is then 0.05 s into its pulse, while tag 4 waits for 1.4 s (1 + 4
        // × 0.1) and must still have a scale of exactly 1.
        runner.Step(1.05f - GameRunner.FrameSeconds * 2);
        Assert.True(tags[0].LocalScale.X < 1f, "the first tag pulses at 1 s");
        Assert.Equal(1f, tags[4].LocalScale.X);
        // At 1.65 s the first tag must be back at full size, so one pulse takes less than 0.65 s.
        // Adding 3.45 s brings the clock to 5.1 s, 0.1 s into the round that began at 5 s.
        runner.Step(0.6f);
        Assert.Equal(1f, tags[0].LocalScale.X, 3);
        runner.Step(3.45f); // 5.1 s: the second round
        Assert.True(tags[0].LocalScale.X < 1f, "the pulse repeats");

        Assert.Null(runner.Find(DialogsLayout.RateDialog));
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        Assert.Empty(runner.Errors);
    }

    /// <summary>
    /// Two conditions must hold together: the stored count, read before this start adds to it, is
    /// even, and IsFromGamePlay is 1. Count 3 fails the first and flag 0 fails the second, while 0
    /// counts as even.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(2, 0, false)] // the first hub start after the splash
    public void The_rate_dialog_opens_0_65_s_after_a_start_with_an_even_count_since_the_hub_was_last_shown(int rateCount, int fromGamePlay, bool expected)
    {
        using var runner = StartHub(Runner((SettingsKeys.RateCount, rateCount), (SettingsKeys.IsFromGamePlay, fromGamePlay)));

        // The two steps bracket the delay: nothing may be open at 0.55 s, and at 0.75 s the answer
        // is final.
        runner.Step(0.55f);
        Assert.Null(runner.Find(DialogsLayout.RateDialog));
        runner.Step(0.2f);
        Assert.Equal(expected, runner.Find(DialogsLayout.RateDialog) is not null);
        // The count goes up by one whether or not the dialog opened, so a start that stays quiet
        // still moves the parity on.
        Assert.Equal(rateCount + 1, runner.Settings.GetInt(SettingsKeys.RateCount));
    }

    /// <summary>
    /// Follows the parity over two starts: the first reads 2, asks and stores 3; the second reads
    /// 3, stays quiet and stores 4. The second wait of 1 s is well past the 0.65 s delay, so a
    /// missing dialog is not just a late one.
    /// </summary>
    [Fact]
    public void Two_starts_in_a_row_from_count_2_ask_once()
    {
        using var runner = StartHub(Runner((SettingsKeys.RateCount, 2), (SettingsKeys.IsFromGamePlay, 1)));
        runner.Step(0.7f);
        Assert.NotNull(runner.Find(DialogsLayout.RateDialog));
        runner.Tap(DialogsLayout.No);

        runner.LoadScene(SceneNames.Selection);
        runner.Step(1f);
        Assert.Null(runner.Find(DialogsLayout.RateDialog));
        Assert.Equal(4, runner.Settings.GetInt(SettingsKeys.RateCount));
    }

    /// <summary>
    /// Covers the four dishes that are moved into the hub as they are. Eggs are left out because
    /// the hub shows a plate of its own for them, which has a separate test.
    /// </summary>
    [Theory]
    [InlineData(DoneItems.FinalCereal, "Cereal")]
    [InlineData(DoneItems.FinalMilk, "Milk")]
    [InlineData(DoneItems.FinalJuice, "Juice")]
    [InlineData(DoneItems.FinalPancake, "Pancake")]
    public void A_finished_dish_stands_in_its_buttons_place_with_the_markers_scale_and_pivot(string finalName, string buttonName)
    {
        using var runner = Runner();
        FinishDishes(runner, finalName);
        StartHub(runner);

        // Deep reaches the button although it is switched off. runner.Find gives null for such a
        // button, which the next test uses to tell that a button is gone from view.
        var button = Deep(runner, buttonName);
        // The button's second child marks how the finished dish should stand. Its order among the
        // children matters here, as it is fetched by index and not by name.
        var marker = button.GetChild(1);
        var dish = runner.Require(finalName);
        Assert.False(button.ActiveSelf);
        Assert.Same(button.Parent, dish.Parent);
        Assert.Equal(dish.SiblingIndex + 1, button.SiblingIndex); // took the button's slot, pushing it along
        Assert.Equal(marker.LocalScale, dish.LocalScale);
        Assert.Equal(marker.Pivot, dish.Pivot);
        AssertNear(marker.Position, dish.Position);
        // The topping is a child of the dish, so finding it shows that the whole subtree moved and
        // not only the root.
        Assert.NotNull(dish.Find("Topping"));
        Assert.Equal(1, Hub(runner).FinalItemCount);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Cereal_and_milk_done_leave_the_other_buttons_in_place()
    {
        using var runner = Runner();
        FinishDishes(runner, DoneItems.FinalCereal, DoneItems.FinalMilk);
        StartHub(runner);

        Assert.NotNull(runner.Find(DoneItems.FinalCereal));
        Assert.NotNull(runner.Find(DoneItems.FinalMilk));
        Assert.Null(runner.Find("Cereal"));
        Assert.Null(runner.Find("Milk"));
        Assert.NotNull(runner.Find("Juice"));
        Assert.NotNull(runner.Find("Pancake"));
        Assert.NotNull(runner.Find("Eggs"));
        Assert.Equal(2, Hub(runner).FinalItemCount);
        // Below five dishes the tags keep pulsing; the celebration test checks that the same
        // repeating call is gone once the table is full.
        Assert.True(Hub(runner).IsInvoking(nameof(SelectionScene.AnimateTags)));
    }

    /// <summary>
    /// The sausage number picks the picture directly. The shape number counts only for "Fried": in
    /// the first case shape 4 is ignored and the omelette shows. An empty expected name matches no
    /// picture, so the shape 9 case demands that all the egg pictures are hidden while Sausages/2
    /// still shows.
    /// </summary>
    [Theory]
    [InlineData("Omelette", 4, 3, "Omelette", "Sausages/3")]
    [InlineData("Fried", 2, 1, "Fried/2", "Sausages/1")]
    [InlineData("Fried", 5, 4, "Fried/5", "Sausages/4")]
    [InlineData("Fried", 9, 2, "", "Sausages/2")] // a shape the plate has no picture for shows the plate without an egg
    [InlineData("Scrambled", 1, 1, "Omelette", "Sausages/1")] // anything but "Fried" is the omelette
    public void The_egg_plate_shows_the_chosen_egg_and_sausages(string egg, int shape, int sausage, string shownEgg, string shownSausages)
    {
        using var runner = Runner((SettingsKeys.Egg, egg), (SettingsKeys.EggShape, shape), (SettingsKeys.Sausage, sausage));
        FinishDishes(runner, DoneItems.FinalEggs);
        StartHub(runner);

        var plate = runner.Require("Eggs Plate");
        // Lists the ten pictures, one omelette, five fried shapes and four sausages, so that a
        // second picture left on fails the test as surely as a missing one.
        string[] pieces = ["Omelette", .. Enumerable.Range(1, 5).Select(n => $"Fried/{n}"), .. Enumerable.Range(1, 4).Select(n => $"Sausages/{n}")];
        foreach (var piece in pieces)
        {
            // Looks at the whole chain of parents, so a picture may be hidden by itself or by its
            // group being off.
            Assert.Equal(piece == shownEgg || piece == shownSausages, plate.Find(piece)!.ActiveInHierarchy);
        }

        // The recipe's own plate waits, hidden, under the hidden eggs button.
        var eggsButton = Deep(runner, "Eggs");
        Assert.False(eggsButton.ActiveSelf);
        // A missing recipe plate makes the right side null, so this fails if the plate was
        // destroyed or moved elsewhere. It has to stay reachable, since choosing the next dish
        // hands it back to Done Items.
        Assert.Same(eggsButton, eggsButton.Find(DoneItems.FinalEggs)?.Parent);
        Assert.Equal(1, Hub(runner).FinalItemCount);
        Assert.Empty(runner.Errors);
    }

    /// <summary>
    /// None of the three egg settings is stored here, so this pins their defaults: "Fried", shape 1
    /// and sausage 1.
    /// </summary>
    [Fact]
    public void A_fresh_store_gives_a_round_fried_egg_with_grilled_sausages()
    {
        using var runner = Runner();
        FinishDishes(runner, DoneItems.FinalEggs);
        StartHub(runner);

        Assert.True(runner.Require("Eggs Plate").Find("Fried/1")!.ActiveInHierarchy);
        Assert.True(runner.Require("Eggs Plate").Find("Sausages/1")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The fifth dish is the threshold: the settings button gives way to the final menu, the
    /// more-games button, the rays and the glitter, and the tags stop pulsing because there is
    /// nothing left to choose.
    /// </summary>
    [Fact]
    public void Five_dishes_turn_the_hub_into_the_celebration()
    {
        using var runner = Runner();
        FinishDishes(runner, [.. DoneItems.DishNames]);
        StartHubForPresses(runner);

        var hub = Hub(runner);
        Assert.Equal(5, hub.FinalItemCount);
        Assert.False(hub.settingsButton!.ActiveSelf);
        Assert.True(hub.finalMenu!.ActiveInHierarchy);
        Assert.True(hub.moreGames!.ActiveInHierarchy);
        Assert.True(hub.rays!.ActiveInHierarchy);
        Assert.True(hub.glitterParticles!.ActiveInHierarchy);
        Assert.False(hub.IsInvoking(nameof(SelectionScene.AnimateTags)));
        Assert.Contains(runner.Audio.Records, r => r.Clip == Brunora.Game.Assets.Sounds.SoundNames.Applause);

        // Particles appear only as time passes, so the count is read after two seconds and not
        // right after the start.
        runner.Step(2f);
        Assert.True(hub.glitterParticles.GetComponent<Brunora.Engine.Effects.ParticleEffect>()!.ParticleCount > 0);
        runner.Tap(Brunora.Game.Shell.MoreGames.MoreGamesLayout.Button);
        // The tap leads to a grown-ups check, which is answered before the link is expected.
        // Comparing with a one-element list also rules out opening the address twice.
        runner.AnswerGrownUpsCheck();
        Assert.Equal([runner.Game.Deployment.MoreGamesUrl], runner.Platform.OpenedUrls);
        Assert.NotNull(runner.Find(Brunora.Game.Shell.MoreGames.MoreGamesLayout.Panel));
        Assert.Empty(runner.Errors);
    }

    /// <summary>
    /// Four dishes, with eggs the one missing, is the closest case below the threshold, so a limit
    /// set one too low would show up here.
    /// </summary>
    [Fact]
    public void Fewer_than_five_dishes_keep_the_celebration_hidden()
    {
        using var runner = Runner();
        FinishDishes(runner, DoneItems.FinalJuice, DoneItems.FinalPancake, DoneItems.FinalMilk, DoneItems.FinalCereal);
        StartHub(runner);

        var hub = Hub(runner);
        Assert.True(hub.settingsButton!.ActiveSelf);
        Assert.False(hub.finalMenu!.ActiveSelf);
        Assert.False(hub.moreGames!.ActiveSelf);
        Assert.False(hub.rays!.ActiveSelf);
        Assert.DoesNotContain(runner.Audio.Records, r => r.Clip == Brunora.Game.Assets.Sounds.SoundNames.Applause);
    }

    /// <summary>
    /// Follows the dishes through a full round: out of Done Items onto the hub, back into it when a
    /// dish is chosen, through another scene and onto the hub again.
    /// </summary>
    [Fact]
    public void Choosing_a_dish_hands_the_dishes_back_to_a_persistent_Done_Items_and_they_come_back_to_the_hub()
    {
        using var runner = Runner();
        AddStandInScene(runner, SceneNames.FruitCutting);
        FinishDishes(runner, DoneItems.FinalCereal, DoneItems.FinalEggs);
        StartHubForPresses(runner);

        runner.Tap("Juice");

        var doneItems = DoneItems.Find(runner.Game)!;
        // The holder must be persistent and without a parent to come through the scene change. Its
        // children are switched off so that they don't show in the kitchen.
        Assert.True(doneItems.IsPersistent);
        Assert.Null(doneItems.Parent);
        // Compares names in order. The recipe's own egg plate goes back, not the "Eggs Plate" that
        // the hub showed in its stead.
        Assert.Equal([DoneItems.FinalCereal, DoneItems.FinalEggs], doneItems.Children.Select(c => c.Name));
        Assert.All(doneItems.Children, dish => Assert.False(dish.ActiveSelf));
        Assert.Equal(SceneNames.Loading, runner.SceneName);
        // The tap opens the loading screen at once, and the real destination waits in Constants
        // until that screen has done its work.
        Assert.Equal(SceneNames.FruitCutting, runner.Game.Constants.sceneToLoad);
        Assert.True(runner.Game.Constants.showAdOnLoad);

        runner.RunUntil(() => runner.SceneName == SceneNames.FruitCutting);
        runner.LoadScene(SceneNames.Selection);
        runner.Frame();
        Assert.NotNull(runner.Find(DoneItems.FinalCereal));
        Assert.NotNull(runner.Find("Eggs Plate"));
        // Still 2: the round trip neither lost a dish nor counted one twice.
        Assert.Equal(2, Hub(runner).FinalItemCount);
    }

    /// <summary>
    /// The two routes leave from different states. On the hub the dishes stand among the buttons
    /// and must be gathered in before it closes; in a kitchen they already wait in Done Items.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finished_dishes_survive_a_trip_home_from_the_hub_or_from_a_kitchen(bool fromKitchen)
    {
        using var runner = Runner((SettingsKeys.PrivacyAccepted, 1));
        FinishDishes(runner, DoneItems.FinalCereal, DoneItems.FinalMilk, DoneItems.FinalEggs);
        StartHubForPresses(runner);
        if (fromKitchen)
        {
            runner.Tap("Juice");
            runner.RunUntil(() => runner.SceneName == SceneNames.FruitCutting, timeoutSeconds: 6f);
            runner.Step(0.6f);
        }

        runner.TapMenu("Home Button");
        runner.Step(0.5f);
        runner.Tap(DialogsLayout.Yes);
        runner.RunUntil(() => runner.SceneName == SceneNames.MainMenu, timeoutSeconds: 6f);
        runner.Step(0.6f);
        runner.Tap(Brunora.Game.Shell.MainMenu.MainMenuSceneLayout.Play);
        runner.RunUntil(() => runner.SceneName == SceneNames.Selection, timeoutSeconds: 6f);
        runner.Frame();

        Assert.Equal(3, Hub(runner).FinalItemCount);
        Assert.NotNull(runner.Find(DoneItems.FinalCereal));
        Assert.NotNull(runner.Find(DoneItems.FinalMilk));
        Assert.NotNull(runner.Find("Eggs Plate"));
        // The cereal button is still replaced and the juice button still free, so the dishes were
        // put back in their places and not merely counted.
        Assert.Null(runner.Find("Cereal"));
        Assert.NotNull(runner.Find("Juice"));
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Restart_on_the_hub_asks_first_and_only_a_yes_clears_the_table()
    {
        using var runner = Runner((SettingsKeys.PrivacyAccepted, 1));
        FinishDishes(runner, DoneItems.FinalCereal, DoneItems.FinalEggs);
        StartHubForPresses(runner);

        runner.TapMenu("Restart Button");
        runner.Step(0.5f);
        Assert.True(runner.Require(DialogsLayout.RestartDialog).ActiveSelf);
        // The dish must still be there while the question is open, and again after a No, so the
        // press alone clears nothing.
        Assert.NotNull(runner.Find(DoneItems.FinalCereal));
        runner.Tap(DialogsLayout.No);
        runner.Step(0.5f);
        Assert.NotNull(runner.Find(DoneItems.FinalCereal));
        Assert.Equal(SceneNames.Selection, runner.SceneName);

        runner.Tap("Restart Button"); // the menu is still open
        runner.Step(0.5f);
        runner.Tap(DialogsLayout.Yes);
        runner.Frame();
        runner.Frame();

        // The scene name is the same before and after a restart, so the proof lies in the checks
        // that follow: an empty Done Items, a count of 0 and the buttons back in view.
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        Assert.Empty(DoneItems.Find(runner.Game)!.Children);
        Assert.Equal(0, Hub(runner).FinalItemCount);
        Assert.NotNull(runner.Find("Cereal"));
        Assert.NotNull(runner.Find("Eggs"));
        Assert.Null(runner.Find("Eggs Plate"));
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void A_recipe_not_in_the_game_is_dimmed_and_ignores_presses()
    {
        // Every recipe of the game is in it, so a test-only scene holds one answer per case, as the hub builds them.
        const string Missing = "Test Missing Scene";
        using var runner = Runner();
        // Guards the premise: if a scene of this name were ever registered, the dimming checks
        // below would test nothing.
        Assert.False(runner.Game.Scenes.Registry.Contains(Missing));
        // The two buttons add 1 and 10, so the total tells which of them answered.
        int pressed = 0;
        runner.Game.Scenes.Registry.Add("Test Answers", game =>
        {
            var canvas = SceneCanvas.Create(game);
            canvas.Add("Missing").At(-300f, 0f).Sized(200f, 200f).Fill(Engine.Graphics.Color.White, raycast: true).Clickable(() => pressed++)
                .With<DishAvailability>(availability => availability.sceneNames = [Missing]);
            // One known scene among the names is enough to keep a button available; only a list
            // with no known scene dims it.
            canvas.Add("There").At(300f, 0f).Sized(200f, 200f).Fill(Engine.Graphics.Color.White, raycast: true).Clickable(() => pressed += 10)
                .With<DishAvailability>(availability => availability.sceneNames = [Missing, SceneNames.OmeletteMaking]);
        });
        runner.LoadScene("Test Answers");
        runner.Frame();

        var missing = runner.Require("Missing");
        Assert.Equal(DishAvailability.DimmedAlpha, missing.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(DishAvailability.DimmedTint, missing.GetComponent<Image>()!.Color);
        // A node without a CanvasGroup counts as fully opaque, so the check holds whether or not
        // an available button carries one.
        Assert.Equal(1f, runner.Require("There").GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        runner.Tap(missing);
        runner.Frame();
        // The button still has its click handler and takes raycasts, so a count of 0 means that
        // the press was held back.
        Assert.Equal(0, pressed);
        runner.Tap("There");
        Assert.Equal(10, pressed);
    }

    [Fact]
    public void With_every_recipe_in_the_game_no_hub_button_or_egg_answer_is_dimmed()
    {
        using var runner = StartHubForPresses(Runner());
        // Opens the egg dialog, so that its two answers exist and can be checked along with the
        // five hub buttons.
        runner.Tap("Eggs");
        foreach (var name in new[] { "Cereal", "Milk", "Juice", "Pancake", "Eggs", EggDialogLayout.FriedEgg, EggDialogLayout.Omelette })
        {
            Assert.Equal(1f, Deep(runner, name).GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        }
    }

    [Fact]
    public void The_egg_dialog_offers_the_recipes_there_are_and_its_cross_closes_it()
    {
        using var runner = Runner();
        AddStandInScene(runner, SceneNames.EggFry);
        StartHubForPresses(runner);

        runner.Tap("Eggs");
        Assert.NotNull(runner.Find("Egg Dialog"));
        runner.Tap("Egg Dialog Cross");
        // The cross takes effect without any further step, and closing leaves the hub running so
        // the same button can ask again.
        Assert.Null(runner.Find("Egg Dialog"));
        Assert.Equal(SceneNames.Selection, runner.SceneName);

        runner.Tap("Eggs");
        runner.Step(0.4f); // the panel pops in
        runner.Tap("Fried Egg");
        Assert.Equal(SceneNames.EggFry, runner.Game.Constants.sceneToLoad);
        Assert.Equal(SceneNames.Loading, runner.SceneName);
    }

    [Fact]
    public void The_omelette_answer_starts_the_omelette_through_the_loading_screen()
    {
        using var runner = StartHubForPresses(Runner());
        runner.Tap("Eggs");
        runner.Step(0.4f); // the panel pops in
        runner.Tap(EggDialogLayout.Omelette);

        Assert.Equal(SceneNames.OmeletteMaking, runner.Game.Constants.sceneToLoad);
        Assert.True(runner.Game.Constants.showAdOnLoad);
        Assert.Equal(SceneNames.Loading, runner.SceneName);
    }
}
