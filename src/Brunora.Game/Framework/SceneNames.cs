/*
 * Gathers the scene names as compile-time string constants, so a mistyped member fails the build
 * where a mistyped literal would compile. Each value is the member's name plus "Scene": `Cereal`
 * holds "CerealScene", so `nameof(Cereal)` is not a scene name. The compiler copies constants into
 * the assemblies that use them, so rebuild those after changing a value.
 */
namespace Brunora.Game.Framework;

/// <summary>The names scenes are loaded by; the scene registry uses the same names.</summary>
public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string MainMenu = "MainMenuScene";
    public const string Loading = "LoadingScene";
    public const string Selection = "SelectionScene";
    public const string Cereal = "CerealScene";
    public const string MilkSelection = "MilkSelectionScene";
    public const string FruitCutting = "FruitCuttingScene";
    public const string JuiceMaking = "JuiceMakingScene";
    public const string JuicePouring = "JuicePouringScene";
    public const string PancakeIngredients = "PancakeIngredientsScene";
    public const string PancakeMixing = "PancakeMixingScene";
    public const string PancakeMaking = "PancakeMakingScene";
    public const string PancakeDressing = "PancakeDressingScene";
    public const string MuffinIngredients = "MuffinIngredientsScene";
    public const string MuffinMixing = "MuffinMixingScene";
    public const string MoldPouring = "MoldPouringScene";
    public const string Baking = "BakingScene";
    public const string EggFry = "EggFryScene";
    public const string OmeletteMaking = "OmeletteMakingScene";
    public const string OmeletteMixing = "OmeletteMixingScene";
    public const string OmeletteFrying = "OmeletteFryingScene";
    /// <summary>
    /// Ends in "Fry" like `EggFry`, while `OmeletteFrying` ends in "Frying", so a name assembled
    /// from dish and step can miss.
    /// </summary>
    public const string SausageFry = "SausageFryScene";
    public const string ToastMaking = "ToastMakingScene";
}
