using Brunora.Engine;
using Brunora.Engine.Scene;

namespace Brunora.Game.Autoplay;

/// <summary>Starts a dish playing by itself.</summary>
public static class Autoplayer
{
    /// <summary>The dishes that can play by themselves in this game.</summary>
    public static IReadOnlyList<string> Dishes(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return Dishes(game.Scenes.Registry);
    }

    /// <summary>The dishes that can play by themselves with the scenes of <paramref name="scenes"/>.</summary>
    public static IReadOnlyList<string> Dishes(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        return [.. AutoplayCatalog.Scripts().Where(s => scenes.Contains(s.FirstScene)).Select(s => s.Dish)];
    }

    /// <summary>Loads <paramref name="dish"/>'s first scene and plays it; unknown dishes throw <see cref="ArgumentException"/>.</summary>
    public static AutoplayRun Start(GameInstance game, string dish)
    {
        ArgumentNullException.ThrowIfNull(game);
        var script = AutoplayCatalog.Scripts().FirstOrDefault(s => string.Equals(s.Dish, dish, StringComparison.OrdinalIgnoreCase)
                && game.Scenes.Registry.Contains(s.FirstScene))
            ?? throw new ArgumentException($"No dish called \"{dish}\" can play by itself; known: {string.Join(", ", Dishes(game))}.", nameof(dish));
        return Start(game, script);
    }

    /// <summary>Plays <paramref name="script"/> from its first scene, within its own time limit unless told otherwise.</summary>
    public static AutoplayRun Start(GameInstance game, AutoplayScript script, float? limitSeconds = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(script);
        var run = new AutoplayRun(script.Dish);
        var node = game.CreateRoot("Autoplay");
        game.Scenes.DontDestroyOnLoad(node);
        node.AddComponent<AutoplayDriver>().Begin(script, run, limitSeconds ?? script.TimeLimitSeconds);
        return run;
    }
}
