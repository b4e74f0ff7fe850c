using Brunora.Engine;

namespace Brunora.Game.Framework.Flow;

/// <summary>
/// What a host needs to have a scene's art ready before it shows: which scenes come next when the game
/// already knows, where each scene's art lives, and which art the game keeps coming back to.
/// </summary>
public static class SceneForecast
{
    /// <summary>Scenes shown again and again over a session: the loading screen and the hub.</summary>
    public static IReadOnlyCollection<string> ReturningScenes { get; } = [SceneNames.Loading, SceneNames.Selection];

    /// <summary>Art folders many scenes share (kitchen sets, chrome, dialogs).</summary>
    public static IReadOnlyList<string> SharedArtFolders { get; } = ["Shared/"];

    // Where each scene's art lives (resource path prefixes), what it shows first first. A prefix may be
    // a little wider than the scene needs; what it does not draw is let go once it is shown.
    private static readonly Dictionary<string, string[]> ArtByScene = new(StringComparer.Ordinal)
    {
        [SceneNames.Splash] = ["Shell/Splash/"],
        [SceneNames.MainMenu] = ["Shell/Menu/", "Shared/Ui/"],
        [SceneNames.Loading] = ["Shared/Loading/"],
        [SceneNames.Selection] = ["Shell/Hub/"],
        [SceneNames.Cereal] = ["Shared/Kitchen/", "Cereal/"],
        [SceneNames.MilkSelection] = ["Shared/Kitchen/", "Milk/"],
        [SceneNames.FruitCutting] = ["Shared/Kitchen/", "Juice/Cutting/", "Juice/Fruits/"],
        [SceneNames.JuiceMaking] = ["Shared/Kitchen/", "Juice/Making/", "Juice/Jug/", "Juice/Fruits/Sliced/"],
        [SceneNames.JuicePouring] = ["Shared/Kitchen/", "Juice/Glass/", "Juice/Ice/", "Juice/Jug/"],
        [SceneNames.PancakeIngredients] = ["Shared/Kitchen/", "Pancakes/Ingredients/", "Pancakes/Bowl/"],
        [SceneNames.PancakeMixing] = ["Shared/Kitchen/", "Pancakes/Bowl/", "Pancakes/Mixture/", "Pancakes/Tools/"],
        [SceneNames.PancakeMaking] = ["Shared/Kitchen/", "Shared/Stove/", "Pancakes/Stove/", "Pancakes/Pour/", "Pancakes/Molds/"],
        [SceneNames.PancakeDressing] = ["Shared/Kitchen/", "Pancakes/Dressing/"],
        [SceneNames.MuffinIngredients] = ["Shared/Kitchen/", "Pancakes/Ingredients/", "Pancakes/Bowl/", "Muffins/"],
        [SceneNames.MuffinMixing] = ["Shared/Kitchen/", "Pancakes/Bowl/", "Muffins/"],
        [SceneNames.MoldPouring] = ["Shared/Kitchen/", "Muffins/Cup/", "Muffins/"],
        [SceneNames.Baking] = ["Shared/Kitchen/", "Muffins/Oven/", "Muffins/"],
        [SceneNames.EggFry] = ["Shared/Kitchen/", "Shared/Stove/", "Eggs/Crack/", "Eggs/Fried/", "Eggs/Molds/", "Eggs/egg", "Eggs/panel"],
        [SceneNames.SausageFry] = ["Shared/Kitchen/", "Shared/Stove/", "Eggs/Sausages/"],
        [SceneNames.ToastMaking] = ["Shared/Kitchen/", "Eggs/Toast/"],
        [SceneNames.OmeletteMaking] = ["Shared/Kitchen/", "Omelette/", "Eggs/egg", "Pancakes/Bowl/"],
        [SceneNames.OmeletteMixing] = ["Shared/Kitchen/", "Omelette/Bowl/", "Omelette/Mixture/"],
        [SceneNames.OmeletteFrying] = ["Shared/Kitchen/", "Shared/Stove/", "Omelette/Pan/", "Omelette/Mixture/"],
    };

    /// <summary>
    /// The scene the active one will load next, when that is decided already: the main menu after the
    /// splash, the named scene after the loading screen; null otherwise.
    /// </summary>
    public static string? UpcomingScene(GameInstance game)
    {
        var upcoming = UpcomingScenes(game);
        return upcoming.Count > 0 ? upcoming[0] : null;
    }

    /// <summary>
    /// The scenes the active one leads to, soonest first, as far as the game knows them: after the
    /// splash the menu, the loading screen and the hub; after the menu the loading screen and the hub;
    /// after the loading screen the scene it loads (the menu when none is named); nothing otherwise (a child's choice comes next).
    /// </summary>
    public static IReadOnlyList<string> UpcomingScenes(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Scenes.ActiveSceneName switch
        {
            SceneNames.Splash => [SceneNames.MainMenu, SceneNames.Loading, SceneNames.Selection],
            SceneNames.MainMenu => [SceneNames.Loading, SceneNames.Selection],
            SceneNames.Loading => [game.Constants.sceneToLoad is { Length: > 0 } next ? next : SceneNames.MainMenu],
            _ => [],
        };
    }

    /// <summary>Resource path prefixes under which <paramref name="scene"/>'s art lives (empty for a scene not listed).</summary>
    public static IReadOnlyList<string> ArtFolders(string scene)
        => ArtByScene.TryGetValue(scene, out var folders) ? folders : [];
}
