/*
 * Runs RandomChild with fixed seeds, first against the game's own scenes and then against a small
 * fixture whose outcome is known. The runs over real scenes pass when Play returns without
 * throwing. The fixture runs must throw a RandomChildException, which shows that the child does
 * notice a logged error and an idle kitchen.
 */
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.RandomPlay;

/// <summary>
/// A seeded random child plays the whole game: once from the splash wherever its taps lead, then once
/// in every scene. Any exception, any error logged, or a kitchen that leaves it nothing to do fails the run.
/// </summary>
public sealed class RandomChildTests
{
    [Fact]
    public void A_random_child_from_the_splash_breaks_nothing()
    {
        using var runner = new GameRunner();
        runner.LoadScene(SceneNames.Splash);
        var child = new RandomChild(runner, seed: 2024);

        child.Play(1500);

        // Without this, a run that never got beyond the first scenes could pass simply because
        // nothing was thrown.
        Assert.Contains(SceneNames.Selection, child.ScenesVisited);
    }

    [Fact]
    public void A_random_child_in_every_scene_breaks_nothing()
    {
        string[] scenes;
        // This runner only supplies the names, which are copied into an array before it is
        // disposed.
        using (var names = new GameRunner())
        {
            scenes = [.. names.Game.Scenes.Registry.Names];
        }

        // The registry must hold at least these four scenes; an empty one would let the loop pass
        // without playing anything.
        Assert.Superset(new HashSet<string> { SceneNames.Splash, SceneNames.Selection, SceneNames.Cereal, SceneNames.ToastMaking }, scenes.ToHashSet());
        for (int i = 0; i < scenes.Length; i++)
        {
            using var runner = new GameRunner();
            runner.LoadScene(scenes[i]);
            // The seed follows the scene's position, 7 for the first and 10 for the fourth, so
            // registering a scene earlier in the order changes the play of those after it.
            new RandomChild(runner, seed: 7 + i).Play(150);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_events()
    {
        // Each call builds its own runner, so the two event lists can agree only through the seed
        // and not through shared state.
        static IReadOnlyList<ChildEvent> Play()
        {
            using var runner = new GameRunner();
            runner.LoadScene(SceneNames.Cereal);
            var child = new RandomChild(runner, seed: 5);
            child.Play(60);
            return child.Events;
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void An_error_logged_while_the_child_plays_fails_the_run_with_what_it_did()
    {
        using var runner = Fixture(withBell: true);
        var child = new RandomChild(runner, seed: 3);

        var failure = Assert.Throws<RandomChildException>(() => child.Play(500));

        Assert.Contains("Random child 3: an error was logged: Test: the bell broke", failure.Message);
        Assert.Contains("scene \"RandomChildFixture\"", failure.Message);
        Assert.Contains("tap Canvas/Bell", failure.Message);
    }

    [Fact]
    public void A_kitchen_with_nothing_to_do_fails_the_run()
    {
        using var runner = Fixture(withBell: false);
        // The 5 s set here is the figure the failure message must name.
        var child = new RandomChild(runner, seed: 3) { StuckSeconds = 5f };

        var failure = Assert.Throws<RandomChildException>(() => child.Play(500));

        Assert.Contains("the kitchen has left nothing to do for 5 s", failure.Message);
    }

    // A kitchen whose only offer is a bell that logs an error when rung, or no offer at all.
    private static GameRunner Fixture(bool withBell)
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add("RandomChildFixture", game =>
        {
            var canvas = SceneCanvas.Create(game);
            // IdleKitchen adds nothing to the base controller, so the bell, when there is one, is
            // the only thing to do.
            canvas.Add(ItemMessages.Receiver).Attach<IdleKitchen>();
            if (withBell)
            {
                canvas.Add("Bell").Sized(300f, 300f).Fill(new Color(1f, 0.8f, 0.2f), raycast: true)
                    .Clickable(() => game.Log.Error("Test", "the bell broke"));
            }
        });
        runner.LoadScene("RandomChildFixture");
        return runner;
    }

    private sealed class IdleKitchen : RecipeSceneController;
}
