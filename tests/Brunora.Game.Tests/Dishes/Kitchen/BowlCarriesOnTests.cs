using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Autoplay;
using Brunora.Game.Framework;
using Brunora.Testing;

namespace Brunora.Game.Tests.Dishes.Kitchen;

/// <summary>
/// The mixing bowl carries on between scenes: the mixing scene opens on the bowl exactly as the scene
/// before left it, picture for picture.
/// </summary>
public class BowlCarriesOnTests
{
    [Theory]
    [InlineData("pancakes", SceneNames.PancakeIngredients, SceneNames.PancakeMixing)]
    [InlineData("omelette", SceneNames.OmeletteMaking, SceneNames.OmeletteMixing)]
    public void The_mixing_bowl_opens_as_the_scene_before_left_it(string dish, string before, string mixing)
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, dish);
        List<string> left = [];
        runner.RunUntil(() =>
        {
            if (runner.SceneName == before)
            {
                left = Look(runner.Find("Bowl"));
            }

            return runner.SceneName == mixing || run.IsFinished;
        }, timeoutSeconds: 120f);
        runner.Frame();
        var opened = Look(runner.Find("Bowl"));

        Assert.Equal(mixing, runner.SceneName);
        Assert.Contains(left, p => p.Contains("/Bowl/Egg/4", StringComparison.Ordinal) || p.Contains("Omelette/Bowl/egg1", StringComparison.Ordinal));
        Assert.Equal(left, opened);
        Assert.Empty(runner.Errors);
    }

    // What a child sees in the bowl: each picture shown, with where it lies and how big it is in the bowl's frame, in drawing order.
    private static List<string> Look(Node? bowl)
    {
        Assert.NotNull(bowl);
        var origin = bowl.Position;
        float scale = bowl.LossyScale.X;
        return [.. Shown(bowl).Select(image =>
        {
            var node = image.Node;
            var at = (node.TransformPoint(Vector2.Zero) - new Vector2(origin.X, origin.Y)) / scale;
            var size = node.Size * new Vector2(node.LossyScale.X, node.LossyScale.Y) / scale;
            return FormattableString.Invariant($"{image.Sprite!.Path} at ({at.X:F0}, {at.Y:F0}) size {size.X:F0}x{size.Y:F0}");
        })];
    }

    private static IEnumerable<Image> Shown(Node node)
    {
        if (!node.ActiveSelf || node.LossyScale.X == 0f || node.LossyScale.Y == 0f)
        {
            yield break;
        }

        if (node.GetComponent<Image>() is { Enabled: true, Sprite: not null } image && image.Color.A > 0f)
        {
            yield return image;
        }

        foreach (var child in node.Children.Where(c => c.Name != "Spatula"))
        {
            foreach (var shown in Shown(child))
            {
                yield return shown;
            }
        }
    }
}
