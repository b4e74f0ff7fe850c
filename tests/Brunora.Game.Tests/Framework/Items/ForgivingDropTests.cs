using System.Collections;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Autoplay;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Tests.Autoplay;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Items;

public sealed class ForgivingDropTests
{
    private const string Name = "ForgivingDropTest";

    // A 100×100 spoon meant for a bowl or a cup, 200×200 each, side by side with 150 between them: less
    // than the spoon and both reaches, so a release between them is within reach of both.
    private static GameRunner Table(out ItemScene.Controller log)
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(Name, game =>
        {
            var canvas = SceneCanvas.Create(game);
            canvas.Add("Bowl").At(100f, -200f).Sized(200f, 200f).With<BoxCollider2D>();
            canvas.Add("Cup").At(450f, -200f).Sized(200f, 200f).With<BoxCollider2D>();
            canvas.Add("Spoon").At(-500f, 100f).Sized(100f, 100f).Picture(ItemScene.Picture, nativeSize: false, raycast: true)
                .With<BoxCollider2D>().With<Item>(item => item.itemsToInteractWith = ["Bowl", "Cup"]);
            game.CreateRoot(ItemMessages.Receiver).With<ItemScene.Controller>();
        });
        runner.LoadScene(Name);
        log = runner.Require(ItemMessages.Receiver).GetComponent<ItemScene.Controller>()!;
        var spoon = runner.Require("Spoon").GetComponent<Item>()!;
        log.OnEnter = _ => spoon.EnableDrag(false); // the step takes the spoon, as a recipe does
        return runner;
    }

    [Theory]
    [InlineData(100f - 100f - 50f - 30f, -200f, "Bowl")]   // 30 left of the bowl
    [InlineData(100f, -200f + 100f + 50f + 39f, "Bowl")]   // 39 above
    [InlineData(100f, -200f - 100f - 50f - 39f, "Bowl")]   // 39 below
    [InlineData(100f - 100f - 50f - 41f, -200f, null)]     // 41 left: out of reach
    [InlineData(100f, -200f + 100f + 50f + 45f, null)]     // 45 above
    [InlineData(275f, -200f, null)]                        // between the two, 25 from each: no guess
    [InlineData(450f + 100f + 50f + 30f, -200f, "Cup")]    // 30 right of the cup
    [InlineData(450f, -200f - 100f - 50f - 30f, "Cup")]    // 30 below the cup
    public void A_release_beside_a_target_reaches_it_when_no_other_target_is_as_near(float x, float y, string? reached)
    {
        using var runner = Table(out var log);
        var spoon = runner.Require("Spoon");

        // Round the targets, never over them: along the top, or for a place below them along the bottom.
        var start = new Vector2(-500f, 100f);
        var turn = y < -300f ? new Vector2(start.X, y) : new Vector2(x, 200f);
        runner.Press(start);
        for (int i = 1; i <= 20; i++)
        {
            runner.Move(i <= 10 ? Vector2.Lerp(start, turn, i / 10f) : Vector2.Lerp(turn, new Vector2(x, y), (i - 10) / 10f));
        }

        runner.Release(new Vector2(x, y));

        var expected = reached is null
            ? new[] { "SetSelectedItem(Spoon)", "ItemReleased(Spoon)" }
            : new[] { "SetSelectedItem(Spoon)", $"ItemOnTriggerEnter({reached})" };
        Assert.Equal(expected, log.Names);
        Assert.Equal(reached is null, spoon.GetComponent<Item>()!.canDrag);
    }
}
