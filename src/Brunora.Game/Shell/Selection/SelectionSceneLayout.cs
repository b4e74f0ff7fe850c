using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dressing;
using Brunora.Game.Shell.MoreGames;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// "SelectionScene": the breakfast table in front of the kitchen wall. Juice, pancakes and milk stand at
/// the back of the table, cereal and eggs at the front, each on its mat; a finished dish stands where its
/// button was. The celebration's sunburst turns behind the table, glitter falls over it, the ribbon and
/// the final menu hang on the wall and the maker's other games take the top-right corner. Everything
/// sits inside the central 1440×1080, so a 4:3 screen still shows the whole table.
/// </summary>
public static class SelectionSceneLayout
{
    // The dish buttons' node names.
    internal const string JuiceButton = "Juice";
    internal const string PancakeButton = "Pancake";
    internal const string MilkButton = "Milk";
    internal const string CerealButton = "Cereal";
    internal const string EggsButton = "Eggs";

    // The rows 300 apart, so no button's square reaches over another's: a press is never in doubt.
    private const float BackRowY = -30f;
    private const float FrontRowY = -330f;
    private const float BackRowX = 520f;
    private const float FrontRowX = 270f;
    private const float EggPlateScale = 0.72f;
    private const float MoreGamesInset = 150f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Background").Picture(HubArt.Background);
        var rays = CelebrationLayout.BuildRays(canvas, 0f, BackRowY);

        var hub = canvas.Attach<SelectionScene>();
        var table = canvas.Add("Table");
        // Back row first, so the front row stands in front of it.
        hub.juice = DishPlaceLayout.Build(table, JuiceButton, "juice", -BackRowX, BackRowY, 0.62f, 10f, hub.JuiceClicked, SceneNames.FruitCutting);
        hub.pancake = DishPlaceLayout.Build(table, PancakeButton, "pancakes", 0f, BackRowY, 0.42f, 30f, hub.PancakeClicked, SceneNames.PancakeIngredients, SceneNames.MuffinIngredients);
        hub.milk = DishPlaceLayout.Build(table, MilkButton, "milk", BackRowX, BackRowY, 0.6f, 40f, hub.MilkClicked, SceneNames.MilkSelection);
        hub.cereal = DishPlaceLayout.Build(table, CerealButton, "cereal", -FrontRowX, FrontRowY, 0.62f, 0f, hub.CerealClicked, SceneNames.Cereal);
        hub.eggs = DishPlaceLayout.Build(table, EggsButton, "eggs", FrontRowX, FrontRowY, 1f, 0f, hub.EggsClicked, SceneNames.EggFry, SceneNames.OmeletteMaking);
        hub.eggsPlate = EggPlateLayout.Build(hub.eggs.Parent!, 0f, -10f, EggPlateScale);
        hub.tags = [.. new[] { hub.juice, hub.pancake, hub.milk, hub.cereal, hub.eggs }.Select(b => b.Find(DishPlaceLayout.TagName)!)];

        hub.rays = rays;
        hub.glitterParticles = CelebrationLayout.BuildGlitter(canvas);
        hub.celebrationSound = game.Resources().LoadSound(SoundNames.Applause);
        var finalMenu = FinalMenuLayout.Build(canvas);
        hub.finalMenu = finalMenu.Node;
        // The maker's other games take the top-right corner, where a recipe scene's next button would be.
        var moreGamesSpot = canvas.Add("More Games Spot").Anchored(1f, 1f).At(-MoreGamesInset, -MoreGamesInset);
        MoreGamesLayout.Build(moreGamesSpot, canvas, MoreGame.All);
        hub.moreGames = moreGamesSpot;
        hub.eggSelectionDialog = EggDialogLayout.Build(canvas, hub);
        hub.sweetSelectionDialog = SweetDialogLayout.Build(canvas, hub);

        var chrome = SceneChrome.Build(canvas);
        hub.settingsButton = chrome.SettingsButton.Node;
        hub.dialogs = chrome.Dialogs;
        hub.blackBg = chrome.SettingsButton.blackBg;
        // A child left alone is shown an open question's answers, else a dish still to make.
        Node Answer(Node dialog, string name) => dialog.FindDeep(name)!;
        chrome.Nudge.choices.AddRange([
            Answer(hub.eggSelectionDialog, EggDialogLayout.FriedEgg), Answer(hub.eggSelectionDialog, EggDialogLayout.Omelette),
            Answer(hub.sweetSelectionDialog, SweetDialogLayout.Pancakes), Answer(hub.sweetSelectionDialog, SweetDialogLayout.Muffins),
            hub.cereal, hub.milk, hub.juice, hub.pancake, hub.eggs]);
        finalMenu.settingsButton = chrome.SettingsButton;
    }
}
