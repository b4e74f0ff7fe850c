using System.Collections.Concurrent;
using Brunora.Engine;

namespace Brunora.Game.Framework.Flow;

/// <summary>
/// What a host needs to have a scene's art ready before it shows: which scenes come next when the game
/// already knows, where each scene's art lives, and which art the game keeps coming back to.
/// </summary>
public static class SceneForecast
{
    /// <summary>
    /// Scenes whose art stays for the whole session: the loading screen, shown between every two scenes.
    /// The hub comes back too, but always after a loading screen, which has its art made again in time;
    /// kept, its whole-screen picture and table of dishes would sit through every kitchen.
    /// </summary>
    public static IReadOnlyCollection<string> ReturningScenes { get; } = [SceneNames.Loading];

    /// <summary>Scenes where a frame a few milliseconds late goes unseen: the splash and the loading screen, which only show their pictures.</summary>
    public static IReadOnlyCollection<string> QuietScenes { get; } = [SceneNames.Splash, SceneNames.Loading];

    /// <summary>
    /// Art folders nearly every scene draws: the chrome, dialogs, bars, hints and effects. They are small,
    /// so they stay. The kitchen sets and the stove are whole-screen pictures drawn by a few scenes each;
    /// kept for the whole run they would pile up with every kitchen seen, so they come and go with their
    /// scenes like any scene's own art (the loading screen before a kitchen makes them ahead).
    /// </summary>
    public static IReadOnlyList<string> SharedArtFolders { get; } =
        ["Shared/Bar/", "Shared/Dialog/", "Shared/Effects/", "Shared/Hint/", "Shared/Loading/", "Shared/Particles/", "Shared/Progress/", "Shared/Ui/"];

    // Where each scene's art lives (resource path prefixes), what it shows first first: its kitchen set
    // and surface, then its own art. A prefix may be a little wider than the scene needs; what it does
    // not draw is let go once it is shown.
    private static readonly Dictionary<string, string[]> ArtByScene = new(StringComparer.Ordinal)
    {
        [SceneNames.Splash] = ["Shell/Splash/"],
        [SceneNames.MainMenu] = ["Shell/Menu/", "Shared/Ui/"],
        [SceneNames.Loading] = ["Shared/Loading/"],
        [SceneNames.Selection] = ["Shell/Hub/"],
        [SceneNames.Cereal] = [.. Kitchen("Nook", "table"), "Cereal/"],
        [SceneNames.MilkSelection] = [.. Kitchen("Nook", "counter"), "Milk/"],
        [SceneNames.FruitCutting] = [.. Kitchen("Fruit", "table"), "Juice/Cutting/", "Juice/Fruits/"],
        [SceneNames.JuiceMaking] = [.. Kitchen("Fruit", "table"), "Juice/Making/", "Juice/Jug/", "Juice/Fruits/Sliced/"],
        [SceneNames.JuicePouring] = [.. Kitchen("Fruit", "table"), "Juice/Glass/", "Juice/Ice/", "Juice/Jug/"],
        [SceneNames.PancakeIngredients] = [.. Kitchen("Baking", "table"), "Pancakes/Ingredients/", "Pancakes/Bowl/"],
        [SceneNames.PancakeMixing] = [.. Kitchen("Baking", "table"), "Pancakes/Bowl/", "Pancakes/Mixture/", "Pancakes/Tools/"],
        [SceneNames.PancakeMaking] = [.. Kitchen("Stove", "counter"), "Shared/Stove/", "Pancakes/Stove/", "Pancakes/Pour/", "Pancakes/Molds/"],
        [SceneNames.PancakeDressing] = ["Pancakes/Dressing/"],
        [SceneNames.MuffinIngredients] = [.. Kitchen("Baking", "table"), "Pancakes/Ingredients/", "Pancakes/Bowl/", "Muffins/"],
        [SceneNames.MuffinMixing] = [.. Kitchen("Baking", "table"), "Pancakes/Bowl/", "Muffins/"],
        [SceneNames.MoldPouring] = [.. Kitchen("Baking", "table"), "Muffins/Cup/", "Muffins/"],
        [SceneNames.Baking] = [.. Kitchen("Baking", "table"), "Muffins/Oven/", "Muffins/"],
        [SceneNames.EggFry] = [.. Kitchen("Stove", "counter"), "Shared/Stove/", "Eggs/Crack/", "Eggs/Fried/", "Eggs/Molds/", "Eggs/egg", "Eggs/panel"],
        [SceneNames.SausageFry] = [.. Kitchen("Stove", "counter"), "Shared/Stove/", "Eggs/Sausages/"],
        [SceneNames.ToastMaking] = [.. Kitchen("Stove", "counter"), "Eggs/Toast/"],
        [SceneNames.OmeletteMaking] = [.. Kitchen("Baking", "table"), "Omelette/", "Eggs/egg", "Pancakes/Bowl/"],
        [SceneNames.OmeletteMixing] = [.. Kitchen("Baking", "table"), "Omelette/Bowl/", "Omelette/Mixture/"],
        [SceneNames.OmeletteFrying] = [.. Kitchen("Stove", "counter"), "Shared/Stove/", "Omelette/Pan/", "Omelette/Mixture/"],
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
            SceneNames.Splash => AfterSplash,
            SceneNames.MainMenu => AfterMenu,
            SceneNames.Loading => game.Constants.sceneToLoad is { Length: > 0 } next ? AfterLoading.GetOrAdd(next, static scene => [scene]) : AfterLoadingNothing,
            _ => [],
        };
    }

    // Hosts ask every frame: each forecast is made once (the loading screen's once per scene it loads).
    private static readonly string[] AfterSplash = [SceneNames.MainMenu, SceneNames.Loading, SceneNames.Selection];
    private static readonly string[] AfterMenu = [SceneNames.Loading, SceneNames.Selection];
    private static readonly string[] AfterLoadingNothing = [SceneNames.MainMenu];
    private static readonly ConcurrentDictionary<string, string[]> AfterLoading = new(StringComparer.Ordinal);

    // A kitchen's backdrop: its set's folder and the surface in front.
    private static string[] Kitchen(string set, string surface) => [$"Shared/Kitchen/{set}/", $"Shared/Kitchen/{surface}"];

    /// <summary>Resource path prefixes under which <paramref name="scene"/>'s art lives (empty for a scene not listed).</summary>
    public static IReadOnlyList<string> ArtFolders(string scene)
        => ArtByScene.TryGetValue(scene, out var folders) ? folders : [];
}
