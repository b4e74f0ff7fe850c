using Brunora.Engine.Scene;

namespace Brunora.Game.Scenes;

/// <summary>The prefabs the game loads by resource path.</summary>
public static class GamePrefabs
{
    /// <summary>Registers every prefab of the game.</summary>
    public static void Register(Prefabs prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
    }
}
