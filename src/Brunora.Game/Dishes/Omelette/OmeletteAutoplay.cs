using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Eggs;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// The omelette plate, as a child makes it: three eggs from the shelf, tomato, capsicum, salt and pepper
/// into the bowl; the stirring; the stove on, the oil in, the eggs poured, the omelette turned and lifted
/// onto the plate; then the sausages and the toast as after a fried egg; and back to the table.
/// </summary>
internal sealed class OmeletteAutoplay : AutoplayScript
{
    public const int SausageSet = 2;
    private const string Bowl = "Bowl";

    private static readonly string[] Ingredients =
    [
        OmletteMakingScene.TomatoName, OmletteMakingScene.CapsicumName, OmletteMakingScene.SaltName, OmletteMakingScene.PepperName,
    ];

    public override string Dish => "omelette";

    public override string FirstScene => SceneNames.OmeletteMaking;

    /// <summary>Five scenes with four trips through the loading screen and over half a minute of frying.</summary>
    public override float TimeLimitSeconds => 5f * DefaultTimeLimitSeconds;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return Crack(hand);
        foreach (var name in Ingredients)
        {
            yield return SceneSteps.WaitUntilOffered(hand, name, PancakesAutoplay.WatchHintSeconds);
            yield return hand.Drag(name, Bowl);
        }

        yield return EggsAutoplaySteps.PressNext(hand);
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == SceneNames.OmeletteMixing, "the mixing is open");
        yield return PancakesAutoplay.Stir(hand);
        yield return EggsAutoplaySteps.PressNext(hand);
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == SceneNames.OmeletteFrying, "the omelette pan is open");
        yield return Fry(hand);
        yield return EggsAutoplaySteps.SausagesAndToast(hand, SausageSet);
    }

    /// <summary>Back at the table, which shows its egg plate (it holds "Final Eggs" while it is open).</summary>
    public override bool IsDone(GameInstance game) =>
        game.Scenes.ActiveSceneName == SceneNames.Selection && game.Scenes.Find(EggPlateLayout.NodeName) is not null;

    // Each egg the shelf offers (its last one) into the bowl, once the one before has cracked.
    private static IEnumerator Crack(AutoplayHand hand)
    {
        for (int k = 0; k < 3; k++)
        {
            Item? offered = null;
            yield return hand.WaitUntil(() => (offered = OfferedEgg(hand)) is not null, "a shelf egg can be picked up");
            yield return hand.Wait(PancakesAutoplay.WatchHintSeconds);
            yield return hand.Drag(offered!.Node, Bowl);
        }
    }

    private static Item? OfferedEgg(AutoplayHand hand)
        => hand.Find(OmeletteMakingSceneLayout.ShelfEggsName)?.GetComponentsInChildren<Item>().FirstOrDefault(e => e is { canDrag: true, isHoldingItem: false });

    private static IEnumerator Fry(AutoplayHand hand)
    {
        yield return EggsAutoplaySteps.SwitchOnAndPour<OmletteFryingScene>(hand);
        yield return hand.WaitUntil(() => SceneSteps.Controller<OmletteFryingScene>(hand.Game) is { bowl.canDrag: true }, "the eggs can be poured");
        yield return hand.Wait(1.2f);
        yield return hand.Drag(OmletteFryingScene.BowlName, StoveLayout.PanName);
        yield return EggsAutoplaySteps.WaitForSpatula<OmletteFryingScene>(hand);
        yield return hand.Drag(StoveLayout.SpatulaName, OmeletteFryingSceneLayout.OmeletteName);
        yield return hand.WaitUntil(() => SceneSteps.Controller<OmletteFryingScene>(hand.Game) is { IsOmeletteFlipped: true, spatula.canDrag: true }, "the second side is done");
        yield return hand.Wait(1.6f);
        yield return EggsAutoplaySteps.Carry(hand, StoveLayout.SpatulaName, OmeletteFryingSceneLayout.OmeletteName, StoveLayout.PlateName);
        yield return EggsAutoplaySteps.PressNext(hand);
    }
}
