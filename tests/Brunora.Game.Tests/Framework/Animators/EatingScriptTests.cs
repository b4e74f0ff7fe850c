/*
 * Sets a small breakfast table with a pancake that can be eaten and checks what EatingScript does
 * with presses on it. Breakfast builds the nodes, registers the bite prefab and runs one frame so
 * that the script has started. The test then follows the prompt's pulse, presses twice and reads
 * the tray's children, the prompt and the audio records.
 */
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Animators;

public class EatingScriptTests
{
    private const string BitePath = "Prefabs/Test Bite";

    private static GameRunner Breakfast()
    {
        var runner = FixtureScene.Load(canvas =>
        {
            var game = canvas.Game;
            // Registered under the same path the script gets as bitePrefab; without it there would
            // be no bite to create.
            game.Prefabs.Register(BitePath, static (_, parent) => parent!.CreateChild("Bite").Sized(60f, 60f).Fill(Color.White));
            var sfx = Sfx.CreateNode(game);
            var tray = canvas.Add("Tray").At(0f, -100f).Sized(800f, 500f).Fill(new Color(0.9f, 0.8f, 0.6f));
            tray.Add("Plate").Sized(500f, 300f).Fill(Color.White);
            var eatNow = canvas.Add("Eat Now").At(0f, 400f).Sized(300f, 100f).Fill(new Color(1f, 0.6f, 0.2f)).Inactive();
            tray.Find("Plate")!.Add("Pancake").Sized(300f, 200f).Fill(new Color(0.9f, 0.6f, 0.3f), raycast: true)
                .AddComponent(new EatingScript
                {
                    tray = tray,
                    bitePrefab = BitePath,
                    biteSound = game.Resources().LoadSound(SoundNames.VegetablePlop),
                    sfx = sfx,
                    eatNow = eatNow,
                });
        });
        runner.Frame();
        return runner;
    }

    [Fact]
    public void The_prompt_shows_and_pulses_until_a_press_on_the_food_leaves_a_bite_beneath_the_tray_and_crunches()
    {
        using var runner = Breakfast();
        var prompt = runner.Require("Eat Now");
        runner.Step(0.2f);
        // The pulse peaks at 1.1 after 0.2 s and is back at 1 after 0.4 s; the tolerance absorbs
        // frame rounding.
        Assert.Equal(1.1f, prompt.LocalScale.X, 0.02f);
        runner.Step(0.2f);
        Assert.Equal(1f, prompt.LocalScale.X, 0.02f);

        var at = new Vector2(80f, -60f);
        runner.Press(at);
        runner.Release(at);

        var tray = runner.Require("Tray");
        var bite = tray.GetChild(0);
        // The order matters: the bite goes in before the plate, not after it as an appended child
        // would.
        Assert.Equal(["Bite", "Plate"], tray.Children.Select(c => c.Name));
        // Presses are given in canvas units but Position is in world units, so the point is
        // converted before the two are compared.
        var expected = Canvas.Find(runner.Game)!.CanvasToWorld(at);
        Assert.True(Vector2.Distance(expected, new Vector2(bite.Position.X, bite.Position.Y)) < 1e-3f, $"bite at {bite.Position}, pressed at {expected}");
        Assert.False(prompt.ActiveSelf);
        Assert.Contains(runner.Audio.Records, r => r.Kind == AudioRecordKind.OneShot && r.Clip == SoundNames.VegetablePlop);

        // The second press, at (20, -60), is still on the pancake and shows that it takes bites
        // after the prompt has gone.
        runner.Press(at - new Vector2(60f, 0f));
        runner.Release(at - new Vector2(60f, 0f));
        Assert.Equal(2, runner.FindAll("Bite").Count);
        Assert.Empty(runner.Errors);
    }
}
