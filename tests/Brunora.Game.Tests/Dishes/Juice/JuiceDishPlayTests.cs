using Brunora.Engine.UI;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;
using Brunora.Testing;
using Brunora.Game.Dishes.Juice;

namespace Brunora.Game.Tests.Dishes.Juice;

/// <summary>The juice played from the fruit to the finished glass by its play script, as the attract mode plays it.</summary>
public class JuiceDishPlayTests
{
    [Fact]
    public void The_juice_is_cut_squeezed_poured_and_carried_to_done_items_with_its_ice()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "juice");
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: 90f);

        Assert.True(run.Succeeded, run.Failure);
        var glass = DoneItems.FindDish(runner.Game, DoneItems.FinalJuice)!;
        Assert.True(glass.IsPersistent);
        Assert.Equal(1f, glass.LossyScale.X * Canvas.UnitsPerWorld, 3); // its own size again
        Assert.Equal(-0.55f, glass.Position.X, 2);
        Assert.Equal(-0.35f, glass.Position.Y, 2);
        Assert.Null(glass.FindDeep("Jug"));
        Assert.Equal(2, glass.Children.Count(c => c.Name.StartsWith("Ice Cube ", StringComparison.Ordinal) && c.ActiveSelf));
        Assert.Equal(1, runner.Settings.GetInt(DoneItems.FinalJuice, 0));
        Assert.Empty(runner.Errors);
    }
}
