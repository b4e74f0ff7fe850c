using Brunora.Engine;
using Brunora.Engine.Scene;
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
        if (requested is not null)
        {
            if (FindProblem(game.Scenes.Registry, requested) is { } problem)
            {
                return problem;
            }

            game.Scenes.LoadScene(requested);
            return null;
        }

        game.Scenes.LoadScene(BrunoraGame.FirstScene(game));
        return null;
    }

    /// <summary>The problem to report when <paramref name="registry"/> has no scene <paramref name="requested"/>; null when it has.</summary>
    public static string? FindProblem(SceneRegistry registry, string requested)
        => registry.Contains(requested) ? null : $"there is no scene '{requested}' (scenes: {string.Join(", ", registry.Names)}).";
}
