using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Juice;
using Brunora.Game.Dishes.Omelette;
using static Brunora.Game.Tests.Shell.Selection.HubFixture;

namespace Brunora.Game.Tests.Shell.Selection;

public sealed class BreakfastAutoplayTests
{
    // A one-step recipe: its only button serves the dish and goes back to the hub, as a next button does.
    private sealed class StandInDish(string firstScene, string finalName) : AutoplayScript
    {
        public override string Dish => finalName;

        public override string FirstScene => firstScene;

        // A dish whose real scenes are in the game already keeps them; the run never plays a dish made before it.
        public void Register(GameRunner runner)
        {
            // Skips a scene name that is already registered, so calling this never replaces a
            // scene the game has.
            if (!runner.Game.Scenes.Registry.Contains(firstScene))
            {
                runner.Game.Scenes.Registry.Add(firstScene, Build);
            }
        }

        public override IEnumerator Play(AutoplayHand hand)
        {
            yield return hand.Tap("Serve");
        }

        /// <summary>
        /// Done means the dish can be found among the stored items, not merely that the button was
        /// tapped.
        /// </summary>
        public override bool IsDone(GameInstance game) => DoneItems.FindDish(game, finalName) is not null;

        private void Build(GameInstance game)
        {
            var canvas = SceneCanvas.Create(game);
            var dish = canvas.Add("Dish").Sized(200f, 200f);
            canvas.Add("Serve").Sized(200f, 200f).At(0f, -300f).Fill(Engine.Graphics.Color.White, raycast: true).Clickable(() =>
            {
                // The dish is stored before the load begins, while the scene that holds its node
                // is still there.
                DoneItems.Store(game, dish, finalName);
                game.LoadThroughLoadingScreen(SceneNames.Selection);
            });
        }
    }

    [Fact]
    public void Breakfast_makes_each_dish_from_the_hub_in_turn_until_the_table_shows_them_all()
    {
        using var runner = Runner((SettingsKeys.RateCount, 2), (SettingsKeys.IsFromGamePlay, 1)); // the rate question comes first
        FinishDishes(runner, DoneItems.FinalPancake); // made before the run: left alone
        StandInDish[] standIns =
        [
            new(SceneNames.PancakeIngredients, DoneItems.FinalPancake),
        ];
        foreach (var dish in standIns)
        {
            dish.Register(runner);
        }

        // The juice and the omelette are played by their own scripts; the omelette answers the egg dialog.
        AutoplayScript[] dishes = [new JuiceAutoplay(), new OmeletteAutoplay(), .. standIns];
        var run = Autoplayer.Start(runner.Game, new BreakfastScript(() => dishes));
        // The wait ends when the run finishes, whether it succeeded or not; the next check reports
        // the reason if it failed.
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: 400f);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        Assert.NotNull(runner.Find(DoneItems.FinalJuice));
        // The omelette is found on the table under the name "Eggs Plate".
        Assert.NotNull(runner.Find("Eggs Plate"));
        Assert.NotNull(runner.Find(DoneItems.FinalPancake));
        Assert.Equal(3, Hub(runner).FinalItemCount);
        // The hub starts once at first, once after the juice and once after the omelette, so the
        // count goes from 2 to 5.
        Assert.Equal(2 + 3, runner.Settings.GetInt(SettingsKeys.RateCount)); // three hub starts, the first one asking
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Breakfast_from_a_fresh_start_passes_the_splash_and_menu_plays_the_real_dishes_and_the_table_shows_each_at_its_place()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "breakfast");
        // One second beyond the script's own limit, so a stuck run ends by itself and its failure
        // text is reported, not just a wait that ran out.
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: new BreakfastScript().TimeLimitSeconds + 1f);

        Assert.True(run.Succeeded, run.Failure);
        var hub = Hub(runner);
        var bowl = runner.Require(DoneItems.FinalCereal);
        // The second child of the "Cereal" node marks the place: the bowl must take over both its
        // scale and its position.
        var marker = Deep(runner, "Cereal").GetChild(1);
        Assert.Equal(marker.LocalScale, bowl.LocalScale);
        Assert.True(System.Numerics.Vector3.Distance(marker.Position, bowl.Position) < 1e-3f);
        // Of the two egg recipes the breakfast makes the first; the omelette shares the eggs' place.
        Assert.Equal(hub.FinalItemCount, Autoplayer.Dishes(runner.Game).Count(d => d is not "breakfast" and not "breakfast-muffins" and not "omelette" and not "muffins"));
        Assert.Equal("Pancakes", runner.Settings.GetString("Sweet", ""));
        Assert.Null(runner.Require(DoneItems.FinalPancake).Find("Mold 1")); // the stack, not the tray
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void The_muffin_breakfast_makes_the_muffins_in_the_pancakes_place_and_still_finishes_with_five_dishes()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "breakfast-muffins");
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: new BreakfastScript().TimeLimitSeconds + 1f);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Equal(5, Hub(runner).FinalItemCount);
        Assert.NotNull(runner.Find("Final Menu"));
        Assert.Equal("Muffins", runner.Settings.GetString("Sweet", ""));
        // The muffins are stored under the pancake's name, which is how they get its place on the
        // table; "Mold 6" shows that it is the tray and not the stack.
        var tray = runner.Require(DoneItems.FinalPancake);
        Assert.NotNull(tray.Find("Mold 6"));
        // The tray must be scaled to the marker of the pancake's place, the second child of
        // "Pancake".
        Assert.Equal(Deep(runner, "Pancake").GetChild(1).LocalScale, tray.LocalScale);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Breakfast_is_a_dish_the_game_can_play_by_itself()
    {
        using var runner = new GameRunner();
        // The same name is what the runs above pass to Autoplayer.Start.
        Assert.Contains("breakfast", Autoplayer.Dishes(runner.Game));
    }
}
