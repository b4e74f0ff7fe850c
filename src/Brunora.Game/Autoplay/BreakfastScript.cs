using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Ads;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.MainMenu;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Autoplay;

/// <summary>
/// The whole breakfast by itself, as a fresh start plays it: the splash, the privacy notice accepted if it
/// shows, play on the main menu; then every dish that can play by itself is chosen on the table in turn,
/// played with its own script and carried back, until the hub shows each of them done. A rate question
/// that pops up on the hub is answered "no"; of two recipes for one place (fried egg or omelette,
/// pancakes or muffins) only the first is made.
/// </summary>
/// <param name="dishes">The dish scripts to choose from; the catalog's by default.</param>
/// <param name="name">The name the script is started by.</param>
internal sealed class BreakfastScript(Func<IEnumerable<AutoplayScript>>? dishes = null, string name = "breakfast") : AutoplayScript
{
    /// <summary>The breakfast with the muffins made in the pancakes' place.</summary>
    public static BreakfastScript WithMuffins() =>
        new(() => AutoplayCatalog.Scripts().Where(script => script is not Dishes.Pancakes.PancakesAutoplay), "breakfast-muffins");

    // The hub's cover fades and the rate question comes 0.65 s after a start: wait past both before pressing.
    private const float SettleSeconds = 0.9f;

    // A question that follows a press (the eggs' fried or omelette) has come in before it is answered.
    private const float QuestionSeconds = 0.8f;

    // The whole breakfast on the table is watched a while, as a child would.
    private const float CelebrationSeconds = 2.5f;

    // The main menu's privacy notice appears as the menu starts; the menu is looked at a moment before play.
    private const float MenuSettleSeconds = 1f;

    public override string Dish => name;

    public override string FirstScene => SceneNames.Splash;

    /// <summary>Room for every dish of the breakfast, each with its trips through the loading screen.</summary>
    public override float TimeLimitSeconds => 10f * DefaultTimeLimitSeconds;

    public override IEnumerator Play(AutoplayHand hand)
    {
        var game = hand.Game;
        yield return LeaveMainMenu(hand);
        foreach (var (dish, choice) in Courses(game))
        {
            yield return ArriveAtHub(hand);
            if (game.Scenes.Find(choice.ShownAs) is not null)
            {
                continue; // made before the run began
            }

            for (int i = 0; i < choice.Buttons.Length; i++)
            {
                if (i > 0)
                {
                    yield return hand.Wait(QuestionSeconds);
                }

                yield return hand.Tap(choice.Buttons[i]);
            }

            yield return hand.WaitUntil(() => game.Scenes.ActiveSceneName == dish.FirstScene, $"the {dish.Dish} scene is open");
            yield return dish.Play(hand);
        }

        yield return ArriveAtHub(hand);
        yield return hand.Wait(CelebrationSeconds);
    }

    public override bool IsDone(GameInstance game) =>
        game.Scenes.ActiveSceneName == SceneNames.Selection
        && Courses(game).All(course => game.Scenes.Find(course.Choice.ShownAs) is not null);

    // The dishes to make: one per hub place, in the catalog's order.
    private List<(AutoplayScript Dish, HubChoice Choice)> Courses(GameInstance game) =>
        [.. (dishes ?? AutoplayCatalog.Scripts)()
            .Where(script => script is not BreakfastScript && game.Scenes.Registry.Contains(script.FirstScene))
            .Select(script => (Dish: script, Choice: HubChoice.For(script.FirstScene)))
            .Where(course => course.Choice is not null)
            .Select(course => (course.Dish, course.Choice!))
            .DistinctBy(course => course.Item2.FinalName)];

    private static IEnumerator LeaveMainMenu(AutoplayHand hand)
    {
        var game = hand.Game;
        yield return hand.WaitUntil(() => game.Scenes.ActiveSceneName == SceneNames.MainMenu, "the main menu is open");
        yield return hand.Wait(MenuSettleSeconds);
        if (hand.Find(PrivacyPolicyLayout.Accept) is not null)
        {
            yield return hand.Tap(PrivacyPolicyLayout.Accept);
        }

        yield return hand.Tap(MainMenuSceneLayout.Play);
    }

    private static IEnumerator ArriveAtHub(AutoplayHand hand)
    {
        var game = hand.Game;
        yield return hand.WaitUntil(() => game.Scenes.ActiveSceneName == SceneNames.Selection, "the breakfast table is back");
        yield return hand.Wait(SettleSeconds);
        if (hand.Find(DialogsLayout.RateDialog) is not null)
        {
            yield return hand.Tap(DialogsLayout.No);
        }
    }

    /// <summary>What is pressed on the hub to start a dish, and the name the finished dish has under "Done Items".</summary>
    private sealed record HubChoice(string[] Buttons, string FinalName)
    {
        /// <summary>What the hub shows once the dish is done: the dish itself, or for the eggs its own plate.</summary>
        public string ShownAs => FinalName == DoneItems.FinalEggs ? EggPlateLayout.NodeName : FinalName;

        public static HubChoice? For(string firstScene) => firstScene switch
        {
            SceneNames.Cereal => new([SelectionSceneLayout.CerealButton], DoneItems.FinalCereal),
            SceneNames.MilkSelection => new([SelectionSceneLayout.MilkButton], DoneItems.FinalMilk),
            SceneNames.FruitCutting => new([SelectionSceneLayout.JuiceButton], DoneItems.FinalJuice),
            SceneNames.PancakeIngredients => new([SelectionSceneLayout.PancakeButton, SweetDialogLayout.Pancakes], DoneItems.FinalPancake),
            SceneNames.MuffinIngredients => new([SelectionSceneLayout.PancakeButton, SweetDialogLayout.Muffins], DoneItems.FinalPancake),
            SceneNames.EggFry => new([SelectionSceneLayout.EggsButton, EggDialogLayout.FriedEgg], DoneItems.FinalEggs),
            SceneNames.OmeletteMaking => new([SelectionSceneLayout.EggsButton, EggDialogLayout.Omelette], DoneItems.FinalEggs),
            _ => null,
        };
    }
}
