/*
 * Plays the omelette's preparation from the shelf to the next button: three eggs, tomato,
 * capsicum, salt, then pepper. Each item can be dragged only when its turn comes, so canDrag is
 * both the rule under test and the signal the helpers wait for. CrackThreeEggs and PutVegetablesIn
 * bring the scene to a given stage, the second calling the first. Shaker times are worked back
 * from the first shake sound to the moment the shaker touched the bowl.
 */
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Testing;
using Brunora.Game.Dishes.Omelette;

namespace Brunora.Game.Tests.Dishes.Omelette;

public class OmeletteMakingSceneTests
{
    /// <summary>
    /// Loads the scene and lets 0.6 s pass before the first action. The caller disposes the runner.
    /// </summary>
    private static GameRunner Open()
    {
        var runner = new GameRunner();
        runner.LoadScene(SceneNames.OmeletteMaking);
        runner.Step(0.6f);
        return runner;
    }

    /// <summary>
    /// The scene component sits on the node that receives the item messages, so it is found by that
    /// node's name.
    /// </summary>
    private static OmletteMakingScene Scene(GameRunner runner) => runner.Require(ItemMessages.Receiver).GetComponent<OmletteMakingScene>()!;

    private static Item ItemNamed(GameRunner runner, string name) => runner.Require(name).GetComponent<Item>()!;

    private static void CrackThreeEggs(GameRunner runner)
    {
        var scene = Scene(runner);
        for (int k = 0; k < 3; k++)
        {
            // Only the last egg on the shelf can be dragged, and used eggs are destroyed, so the
            // last child is looked up anew each time.
            var egg = scene.shelfEggs!.Children.Last().GetComponent<Item>()!;
            runner.Drag(egg.Node, scene.bowl!);
            // EggsCount goes 1, 2, 2 and does not rise for the third egg. There the count already
            // matches, so only the egg's destruction shows that it is done.
            runner.RunUntil(() => scene.EggsCount == Math.Min(k + 1, 2) && egg.IsDestroyed, timeoutSeconds: 1.5f);
        }
    }

    /// <summary>
    /// Tomato before capsicum: the capsicum becomes draggable only after the tomato is in.
    /// </summary>
    private static void PutVegetablesIn(GameRunner runner)
    {
        CrackThreeEggs(runner);
        foreach (var name in new[] { OmletteMakingScene.TomatoName, OmletteMakingScene.CapsicumName })
        {
            var item = ItemNamed(runner, name);
            runner.RunUntil(() => item.canDrag, timeoutSeconds: 1.2f);
            runner.Drag(item.Node, Scene(runner).bowl!);
            Assert.False(item.Node.ActiveSelf);
        }
    }

    // A shaker's first puff comes 1.1 s after it touched the bowl.
    private static double TouchedBowl(GameRunner runner, double since)
        => runner.Audio.Records.First(r => r.Time >= since && r.Clip == SoundNames.SaltShake).Time - OmletteMakingScene.FirstShake;

    [Fact]
    public void The_shelf_offers_its_last_egg_each_time_and_the_cracked_eggs_settle_as_pictures_3_2_and_1()
    {
        using var runner = Open();
        var scene = Scene(runner);
        // Copied to a list, so the items can still be reached however the shelf's children change.
        var shelf = scene.shelfEggs!.Children.Select(c => c.GetComponent<Item>()!).ToList();
        Assert.Equal([false, false, true], shelf.Select(e => e.canDrag));

        runner.Drag(shelf[0].Node, scene.bowl!); // not offered: nothing
        Assert.False(scene.eggs[0].ActiveSelf);

        for (int k = 0; k < 3; k++)
        {
            var egg = scene.shelfEggs!.Children.Last().GetComponent<Item>()!;
            Assert.True(egg.canDrag);
            runner.Drag(egg.Node, scene.bowl!);
            Assert.True(scene.eggs[k].ActiveSelf);
            Assert.False(egg.Node.ActiveSelf);
            // Four steps of 0.25 s plus a small margin, 1.05 s in all, after which the cracked egg
            // shows its final picture.
            runner.Step(4 * 0.25f + 0.05f);
            // Eggs 0, 1 and 2 end on pictures 3, 2 and 1.
            Assert.EndsWith("Bowl/egg" + (3 - k), scene.eggs[k].GetComponent<Image>()!.Sprite!.Path);
            Assert.True(egg.IsDestroyed);
        }

        Assert.Contains(runner.Audio.Records, r => r.Clip == SoundNames.EggCrack);
        runner.RunUntil(() => ItemNamed(runner, OmletteMakingScene.TomatoName).canDrag, timeoutSeconds: 1.2f);
        Assert.False(ItemNamed(runner, OmletteMakingScene.CapsicumName).canDrag); // waits for its turn
        Assert.Equal(140f, scene.ingredients[0].LocalPosition.X, 1);
        Assert.Equal(-140f, scene.ingredients[1].LocalPosition.X, 1);
    }

    [Fact]
    public void A_vegetable_dropped_beside_the_bowl_goes_back_to_its_place_without_the_hint()
    {
        using var runner = Open();
        CrackThreeEggs(runner);
        var tomato = ItemNamed(runner, OmletteMakingScene.TomatoName);
        runner.RunUntil(() => tomato.canDrag, timeoutSeconds: 1.2f);
        // Lets the tomato come to rest before its place is read.
        runner.Step(1f);
        var rest = tomato.Node.AnchoredPosition;
        double before = runner.Time;

        // A point on the canvas rather than a node, clear of the bowl.
        runner.Drag(OmletteMakingScene.TomatoName, new System.Numerics.Vector2(620f, 300f)); // up by the wall, away from the bowl
        Assert.Equal(rest, tomato.Node.AnchoredPosition);
        Assert.Contains(runner.Audio.Records, r => r.Time >= before && r.Clip == SoundNames.ItemDrop);
        // Long enough for a hint to have appeared, so its absence below means something.
        runner.Step(1.5f);
        Assert.False(Scene(runner).help!.Node.GetChild(0).ActiveSelf);
        Assert.False(Scene(runner).tomato!.ActiveSelf);
    }

    [Fact]
    public void The_salt_tips_to_minus_123_from_the_left_and_the_pepper_to_123_from_the_right_caps_over_the_bowl()
    {
        using var runner = Open();
        var scene = Scene(runner);
        PutVegetablesIn(runner);
        // The side is the sign of the shaker's x relative to the bowl: −1 is left, 1 is right.
        foreach (var (name, side, angle) in new[] { (OmletteMakingScene.SaltName, -1f, -123f), (OmletteMakingScene.PepperName, 1f, 123f) })
        {
            var shaker = ItemNamed(runner, name);
            runner.RunUntil(() => shaker.canDrag, timeoutSeconds: 3f);
            runner.Drag(shaker.Node, scene.bowl!);
            runner.Step(0.9f); // moved beside the bowl (0.25), paused (0.1), tipped (0.45)

            float bowlX = scene.bowl!.WorldCenter.X;
            Assert.Equal(side, MathF.Sign(shaker.Node.Position.X - bowlX));
            float z = shaker.Node.LocalEulerAngles.Z;
            // An angle read as 0 to 360 is brought back to a signed one: 237 becomes −123, while
            // 123 stays as it is.
            Assert.Equal(angle, z > 180f ? z - 360f : z, 1);
            var cap = shaker.Node.Find(name + " Grains")!.Position;
            // The grains sit at the cap; being nearer the bowl's centre than the shaker itself,
            // they show that it tips inwards.
            Assert.True(MathF.Abs(cap.X - bowlX) < MathF.Abs(shaker.Node.Position.X - bowlX), $"{name}'s cap points away from the bowl");
        }
    }

    [Fact]
    public void Vegetables_then_salt_and_pepper_go_in_and_next_comes_3_2_s_after_the_pepper_touched_the_bowl()
    {
        using var runner = Open();
        var scene = Scene(runner);
        PutVegetablesIn(runner);

        Assert.True(scene.tomato!.ActiveSelf && scene.capsicum!.ActiveSelf);
        var salt = ItemNamed(runner, OmletteMakingScene.SaltName);
        var pepper = ItemNamed(runner, OmletteMakingScene.PepperName);
        runner.RunUntil(() => salt.canDrag, timeoutSeconds: 1.2f);
        Assert.False(pepper.canDrag);
        // The shaker must return exactly here after use.
        var saltRest = salt.Node.AnchoredPosition;
        double before = runner.Time;
        runner.Drag(salt.Node, scene.bowl!);
        Assert.False(salt.canDrag);
        runner.RunUntil(() => pepper.canDrag, timeoutSeconds: 3f);
        // The first shake at or after the drag's start, less FirstShake, gives the time of the
        // touch.
        double shaken = TouchedBowl(runner, before);
        // The pepper's turn comes 2.7 s after the salt touched the bowl.
        Assert.InRange(runner.Time - shaken, 2.7 - 0.05, 2.7 + 0.08);
        Assert.Equal(saltRest, salt.Node.AnchoredPosition);
        Assert.True(scene.salt!.ActiveSelf);
        Assert.Equal(2, runner.Audio.Records.Count(r => r.Time >= shaken && r.Clip == SoundNames.SaltShake));

        // Set anew, because both shakers use the same sound and the salt's shakes would otherwise
        // be found first.
        before = runner.Time;
        runner.Drag(pepper.Node, scene.bowl!);
        Assert.False(pepper.canDrag);
        runner.RunUntil(() => scene.pepper!.ActiveSelf, timeoutSeconds: 2f);
        double peppered = TouchedBowl(runner, before);
        // The pepper shows in the bowl 1.6 s after its touch, and the next button follows at 3.2
        // s, both counted from that touch.
        Assert.InRange(runner.Time - peppered, 1.6 - 0.05, 1.6 + 0.08);
        runner.RunUntil(() => runner.Find("Next Button") is not null, timeoutSeconds: 2f);
        Assert.InRange(runner.Time - peppered, 3.2 - 0.05, 3.2 + 0.08);
        Assert.Equal(1f, scene.pepper!.LocalScale.X, 2);

        runner.Step(1f);
        runner.Tap("Next Button");
        Assert.Equal(SceneNames.OmeletteMixing, runner.Game.Constants.sceneToLoad);
        Assert.False(runner.Settings.HasKey(SettingsKeys.Egg)); // this scene stores nothing
        // No finished dish is carried on from here either.
        Assert.Null(runner.Find(Brunora.Game.Framework.Flow.DoneItems.NodeName));
    }
}
