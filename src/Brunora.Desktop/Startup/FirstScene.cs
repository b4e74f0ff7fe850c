using Brunora.Engine;
using Brunora.Game;

namespace Brunora.Desktop.Startup;

/// <summary>Loads the scene a run starts in: the one asked for with --scene, else the game's first.</summary>
public static class FirstScene
{
    /// <summary>
    /// Loads <paramref name="requested"/> (any registered scene, development scenes included) or, when
    /// null, the game's first scene. Returns the problem to report instead when the requested scene does
    /// not exist.
    /// </summary>
    public static string? LoadFirstScene(GameInstance game, string? requested)
    {
        var registry = game.Scenes.Registry;
        if (requested is not null)
        {
            if (!registry.Contains(requested))
            {
                return $"there is no scene '{requested}' (scenes: {string.Join(", ", registry.Names)}).";
            }

            game.Scenes.LoadScene(requested);
            return null;
        }

        game.Scenes.LoadScene(BrunoraGame.FirstScene(game));
        return null;
    }
}
