/*
 * Fills the registry that turns a scene name into the method building that scene. Register hands
 * over the builders as method groups, so no scene is built here; a builder gets its GameInstance
 * when it is run later. Other code then asks for a scene by the same SceneNames constant, as the
 * home dialog does with MainMenu, or by index, as the restart dialog does with the active scene.
 * The preview scenes go into the same kind of registry after these, which keeps the splash entry
 * first.
 */
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Cereal;
using Brunora.Game.Dishes.Eggs;
using Brunora.Game.Dishes.Juice;
using Brunora.Game.Dishes.Milk;
using Brunora.Game.Dishes.Muffins;
using Brunora.Game.Dishes.Omelette;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dressing;
using Brunora.Game.Shell.MainMenu;
using Brunora.Game.Shell.Selection;
using Brunora.Game.Shell.Splash;

namespace Brunora.Game.Scenes;

/// <summary>The scene table, in build order; the first entry is the scene a fresh start opens.</summary>
public static class GameScenes
{
    /// <summary>Registers every scene of the game.</summary>
    public static void Register(SceneRegistry registry)
    {
        // Stops a null registry here with the parameter's name, before any entry is added.
        ArgumentNullException.ThrowIfNull(registry);
        // Order counts: an entry put above Splash would become the scene a fresh start opens. Both
        // muffin batter steps take their builders from one class, MuffinBatterScenes.
        registry
            .Add(SceneNames.Splash, SplashSceneLayout.Build)
            .Add(SceneNames.MainMenu, MainMenuSceneLayout.Build)
            .Add(SceneNames.Loading, LoadingSceneLayout.Build)
            .Add(SceneNames.Selection, SelectionSceneLayout.Build)
            .Add(SceneNames.Cereal, CerealSceneLayout.Build)
            .Add(SceneNames.MilkSelection, MilkSelectionSceneLayout.Build)
            .Add(SceneNames.FruitCutting, FruitCuttingSceneLayout.Build)
            .Add(SceneNames.JuiceMaking, JuiceMakingSceneLayout.Build)
            .Add(SceneNames.JuicePouring, JuicePouringSceneLayout.Build)
            .Add(SceneNames.PancakeIngredients, PancakeIngredientsSceneLayout.Build)
            .Add(SceneNames.PancakeMixing, PancakeMixingSceneLayout.Build)
            .Add(SceneNames.PancakeMaking, PancakeMakingSceneLayout.Build)
            .Add(SceneNames.PancakeDressing, PancakeDressingSceneLayout.Build)
            .Add(SceneNames.MuffinIngredients, MuffinBatterScenes.BuildIngredients)
            .Add(SceneNames.MuffinMixing, MuffinBatterScenes.BuildMixing)
            .Add(SceneNames.MoldPouring, MoldPouringSceneLayout.Build)
            .Add(SceneNames.Baking, BakingSceneLayout.Build)
            .Add(SceneNames.EggFry, EggFrySceneLayout.Build)
            .Add(SceneNames.OmeletteMaking, OmeletteMakingSceneLayout.Build)
            .Add(SceneNames.OmeletteMixing, OmeletteMixingSceneLayout.Build)
            .Add(SceneNames.OmeletteFrying, OmeletteFryingSceneLayout.Build)
            .Add(SceneNames.SausageFry, SausageFrySceneLayout.Build)
            .Add(SceneNames.ToastMaking, ToastMakingSceneLayout.Build);
    }
}
