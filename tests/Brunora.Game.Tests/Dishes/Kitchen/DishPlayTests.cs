/*
 * Runs the cereal and the milk play scripts from start to finish, then inspects the dish found
 * among the done items. PlayToDone starts the script, notes the dish's position on each check
 * until the run finishes, and hands back the finished node with that last position. Each test then
 * compares the two places and looks at the dish's parts, so a dish that was shifted, left
 * incomplete or still holding its bottle fails.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;
using Brunora.Testing;
using Brunora.Game.Dishes.Cereal;

namespace Brunora.Game.Tests.Dishes.Kitchen;

/// <summary>Both dishes played to the end by their play scripts, as the attract mode plays them.</summary>
public class DishPlayTests
{
    [Fact]
    public void The_cereal_bowl_is_made_and_carried_to_done_items_with_milk_cereal_and_spoon()
    {
        using var runner = new GameRunner();
        var (dish, bowlOnTable) = PlayToDone(runner, "cereal", "Bowl", DoneItems.FinalCereal);
        Assert.True(dish.IsPersistent);
        Assert.Equal(bowlOnTable.X, dish.Position.X, 3);
        Assert.Equal(bowlOnTable.Y, dish.Position.Y, 3);
        Assert.Equal(0f, dish.EulerAngles.Z, 3);

        var milk = dish.FindDeep("Milk In Bowl")!;
        Assert.Equal(45f, milk.LocalPosition.Y, 3);
        Assert.True(milk.Find(CerealScene.SpoonName)!.ActiveSelf);
        Assert.Null(dish.FindDeep("Cereals Box"));
        Assert.Null(dish.FindDeep("Milk Bottle"));
        // The trailing space matters: "Cereals Box" does not match "Cereal ", so this counts the
        // poured cereal alone, and there must be exactly one.
        var cereal = Assert.Single(milk.Children, c => c.Name.StartsWith("Cereal ", StringComparison.Ordinal));
        Assert.Equal("Cereal 3", cereal.Name);
        Assert.Equal(0f, cereal.EulerAngles.Z, 2);
        Assert.Equal(milk.Position.X, cereal.Position.X, 2);
        Assert.Equal(milk.Position.Y, cereal.Position.Y, 2);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void The_glass_of_milk_is_made_and_carried_to_done_items_full_and_with_its_straw()
    {
        using var runner = new GameRunner();
        var (dish, glassOnCounter) = PlayToDone(runner, "milk", "Glass", DoneItems.FinalMilk);
        Assert.True(dish.IsPersistent);
        Assert.Equal(glassOnCounter.X, dish.Position.X, 3);
        Assert.Equal(glassOnCounter.Y, dish.Position.Y, 3);
        var milk = dish.FindDeep("Milk In Glass")!;
        // The full glass has its milk at exactly zero in its parent's frame.
        Assert.Equal(Vector3.Zero, milk.LocalPosition);
        Assert.Equal("Milk/Glass/Milk/3", milk.GetComponent<Image>()!.Sprite!.Path);
        var straw = dish.Find("Straw")!;
        Assert.True(straw.ActiveSelf);
        Assert.Equal("Milk/Straws/Images/4", straw.GetComponent<Image>()!.Sprite!.Path);
        Assert.Null(dish.FindDeep("Milk Bottle"));
        Assert.Empty(runner.Errors);
    }

    // Plays the dish's script to the end, noting where the dish last stood in its own scene before it was carried off.
    private static (Node Dish, Vector3 LastPlace) PlayToDone(GameRunner runner, string script, string dishNode, string doneName)
    {
        var run = Autoplayer.Start(runner.Game, script);
        Vector3 lastPlace = default;
        runner.RunUntil(() =>
        {
            // While no node of that name can be found, the last noted place is kept.
            if (runner.Find(dishNode) is { } node)
            {
                lastPlace = node.Position;
            }

            return run.IsFinished;
        }, timeoutSeconds: 70f);

        // Checked before the dish is looked up, so a script that failed reports its own reason and
        // not a missing dish.
        Assert.True(run.Succeeded, run.Failure);
        return (DoneItems.FindDish(runner.Game, doneName)!, lastPlace);
    }
}
