using Brunora.Desktop.Art;
using Brunora.Desktop.Gallery;
using Brunora.Desktop.Hosting;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Engine.Storage;
using Brunora.Game;

namespace Brunora.Desktop.Composition;

/// <summary>
/// Puts the desktop game together: the game's environment (log, settings file in the data folder,
/// platform, audio output, shipped assets, sounds, deployment), the game itself, then the development
/// scenes after the game's own.
/// </summary>
public static class DesktopComposition
{
    /// <summary>The deployment settings shipped beside the binaries.</summary>
    public static DeploymentSettings LoadDeployment(Log log)
        => DeploymentSettings.Load(Path.Combine(GameEnvironment.DefaultAssetsRoot, "deployment.json"), log);

    /// <summary>The platform of a host's window and the OS services for this deployment.</summary>
    public static DesktopPlatform CreatePlatform(DesktopHost host, DeploymentSettings deployment, Log log)
    {
        var os = new PendingOsServices(deployment, log);
        return new DesktopPlatform(host, os, os, os, os.RunOnUiThread, os.CallPlugin);
    }

    /// <summary>Makes the sound output for a game: silent when muted.</summary>
    public static Func<GameInstance, IAudioBackend> AudioOutput(bool mute, Log log) => game =>
    {
        if (mute)
        {
            log.Info("Audio", "Muted from the command line; playing no sound.");
        }

        return new NullAudioBackend(game.Clock);
    };

    /// <summary>
    /// The game with the development scenes registered after its own. <paramref name="gameSceneCount"/>
    /// tells how many scenes the game itself has.
    /// </summary>
    public static GameInstance CreateGame(GameEnvironment environment, ArtLibrary art, int galleryPage, out int gameSceneCount)
    {
        var game = BrunoraGame.Create(environment);
        gameSceneCount = game.Scenes.Registry.Count;
        DevScenes.Register(game.Scenes.Registry, art, galleryPage);
        return game;
    }

    /// <summary>The environment the desktop hands the game; the settings live in <paramref name="dataDir"/>.</summary>
    public static GameEnvironment CreateEnvironment(Log log, string dataDir, IPlatform platform, DeploymentSettings deployment,
        IReadOnlyDictionary<string, AudioClip> sounds, Func<GameInstance, IAudioBackend> audio) => new()
    {
        Log = log,
        Settings = new FileSettingsStore(SettingsLocation.SettingsFilePath(dataDir), log),
        Platform = platform,
        CreateAudio = audio,
        AssetsRoot = GameEnvironment.DefaultAssetsRoot,
        Sounds = sounds,
        Deployment = deployment,
    };
}
