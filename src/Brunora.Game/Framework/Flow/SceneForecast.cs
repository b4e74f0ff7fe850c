using Brunora.Engine;

namespace Brunora.Game.Framework.Flow;

/// <summary>
/// What a host needs to have a scene's art ready before it shows: which scene comes next when the game
/// already knows, and which art the game keeps coming back to.
/// </summary>
public static class SceneForecast
{
    /// <summary>Scenes shown again and again over a session: the loading screen and the hub.</summary>
    public static IReadOnlyCollection<string> ReturningScenes { get; } = [SceneNames.Loading, SceneNames.Selection];

    /// <summary>Art folders many scenes share (kitchen sets, chrome, dialogs).</summary>
    public static IReadOnlyList<string> SharedArtFolders { get; } = ["Shared/"];

    /// <summary>
    /// The scene the active one will load next, when that is decided already: the main menu after the
    /// splash, the named scene after the loading screen; null otherwise.
    /// </summary>
    public static string? UpcomingScene(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Scenes.ActiveSceneName switch
        {
            SceneNames.Splash => SceneNames.MainMenu,
            SceneNames.Loading => game.Constants.sceneToLoad,
            _ => null,
        };
    }
}
