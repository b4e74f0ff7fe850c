/*
 * Checks how a finished dish survives from its recipe scene to the hub. Each test starts in a
 * small kitchen scene, stores or moves nodes through DoneItems, then loads another scene and looks
 * the nodes up again. Survival rests on persistence: a persistent root outlives a scene load
 * together with its children, while the rest of the scene goes.
 */
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Flow;

public sealed class DoneItemsTests
{
    private const string Kitchen = "Kitchen";
    private const string Hub = "Hub";

    // A bowl inside a turned, scaled tray on the canvas, so its world pose differs from its local one.
    private static void BuildKitchen(GameInstance game)
    {
        // The turns add up to 15 - 40 = -25 degrees and the scales multiply to 1.4 × 0.9 = 1.26,
        // so a store that copied local values would visibly move the bowl.
        var canvas = SceneCanvas.Create(game);
        var tray = canvas.Add("Tray").At(-300f, 120f).Turned(15f).Scaled(1.4f);
        tray.Add("Bowl").Sized(300f, 200f).At(80f, -40f).Turned(-40f).Scaled(0.9f);
    }

    private static GameRunner StartKitchen()
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(Kitchen, BuildKitchen);
        runner.Game.Scenes.Registry.Add(Hub, static game => SceneCanvas.Create(game));
        runner.LoadScene(Kitchen);
        return runner;
    }

    /// <summary>
    /// Allows a thousandth of a unit, because changing a parent recomputes the local pose and
    /// rounds floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_stored_dish_keeps_its_world_pose_and_its_name_and_waits_hidden_through_scene_loads()
    {
        using var runner = StartKitchen();
        var game = runner.Game;
        var doneItems = DoneItems.MakePersistent(game);
        var bowl = runner.Require("Bowl");
        var (position, angles, scale) = (bowl.Position, bowl.EulerAngles, bowl.LossyScale);
        // Half of the bowl's 300 × 200 size. Following one point through the full transform checks
        // position, turn and scale together.
        var corner = bowl.TransformPoint(new Vector2(150f, 100f));

        DoneItems.Store(game, bowl, DoneItems.FinalCereal);

        Assert.Same(doneItems, bowl.Parent);
        Assert.Equal(DoneItems.FinalCereal, bowl.Name);
        Assert.False(bowl.ActiveSelf);
        AssertNear(position, bowl.Position);
        AssertNear(angles, bowl.EulerAngles);
        AssertNear(scale, bowl.LossyScale);
        AssertNear(new Vector3(corner, 0f), new Vector3(bowl.TransformPoint(new Vector2(150f, 100f)), 0f));

        runner.LoadScene(Hub);
        // The missing tray proves that the kitchen was really unloaded, so the bowl found below
        // outlived its own scene.
        Assert.Null(runner.Find("Tray"));
        Assert.Same(doneItems, DoneItems.Find(game));
        Assert.Same(bowl, DoneItems.FindDish(game, DoneItems.FinalCereal));
        Assert.False(bowl.IsDestroyed);
        AssertNear(position, bowl.Position);
    }

    [Fact]
    public void The_hub_finds_the_node_it_made_and_making_it_persistent_takes_it_out_of_its_parent_in_place()
    {
        using var runner = StartKitchen();
        var game = runner.Game;
        var made = DoneItems.FindOrCreate(game);
        Assert.False(made.IsPersistent);
        Assert.Same(made, DoneItems.FindOrCreate(game));

        // Puts the node under a turned, scaled parent, so that leaving it again has a world
        // position to preserve.
        made.SetParent(runner.Require("Tray"), keepWorld: true);
        var position = made.Position;
        Assert.Same(made, DoneItems.MakePersistent(game));

        Assert.Null(made.Parent);
        Assert.True(made.IsPersistent);
        AssertNear(position, made.Position);
        runner.LoadScene(Hub);
        runner.LoadScene(Kitchen);
        Assert.Same(made, DoneItems.FindOrCreate(game));
        // Going back and forth between scenes must not leave a second node of the same name.
        Assert.Single(runner.FindAll(DoneItems.NodeName));
    }

    [Fact]
    public void A_recipe_scene_started_on_its_own_still_keeps_its_dish()
    {
        using var runner = StartKitchen();

        // MakePersistent is not called first here, so Store itself must see to it that the dish
        // outlives the load.
        var bowl = DoneItems.Store(runner.Game, runner.Require("Bowl"), DoneItems.FinalCereal);

        runner.LoadScene(Hub);
        Assert.True(bowl.IsPersistent);
        Assert.Same(bowl, DoneItems.FindDish(runner.Game, DoneItems.FinalCereal));
    }
}
