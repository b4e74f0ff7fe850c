using Brunora.Engine.Scene;

namespace Brunora.Game.Scenes;

/// <summary>The scene table, in build order; the first entry is the scene a fresh start opens.</summary>
public static class GameScenes
{
    /// <summary>Registers every scene of the game.</summary>
    public static void Register(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
    }
}
