using Brunora.Engine.Scene;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Ads;

namespace Brunora.Game.Scenes;

/// <summary>The prefabs the game loads by resource path.</summary>
public static class GamePrefabs
{
    /// <summary>Registers every prefab of the game.</summary>
    public static void Register(Prefabs prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        prefabs.Register(MusicPlayer.PrefabPath, MusicPrefab.Build);
        prefabs.Register(AdsManagerPrefab.Path, AdsManagerPrefab.Build);
    }
}
