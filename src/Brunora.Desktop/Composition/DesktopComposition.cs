using Brunora.Desktop.Art;
using Brunora.Desktop.Audio;
using Brunora.Desktop.Gallery;
using Brunora.Desktop.Startup;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;
using Brunora.Engine.Storage;
using Brunora.Game;

namespace Brunora.Desktop.Composition;

/// <summary>
/// Puts the desktop game together: the game's environment (log, settings file in the data folder,
/// platform, audio output, shipped assets, sounds, deployment), the game itself, then the desktop's own
/// additions.
/// </summary>
public static class DesktopComposition
{
    /// <summary>The deployment settings shipped beside the binaries.</summary>
    public static DeploymentSettings LoadDeployment(Log log)
        => DeploymentSettings.Load(Path.Combine(GameEnvironment.DefaultAssetsRoot, "deployment.json"), log);

    /// <summary>
    /// The game with the development scenes registered after its own, the main-thread work pumped once
    /// a frame.
    /// </summary>
    public static GameInstance CreateGame(GameEnvironment environment, DesktopPlatform platform, ArtLibrary art, int galleryPage)
    {
        var game = BrunoraGame.Create(environment);
        game.AddSystem(new UiThreadPump(platform.UiThread));
        DevScenes.Register(game.Scenes.Registry, art, galleryPage);
        return game;
    }

    /// <summary>
    /// The environment the desktop hands the game: settings in <paramref name="dataDir"/>, sound on the
    /// machine's device unless <paramref name="mute"/> (or there is none).
    /// </summary>
    public static GameEnvironment CreateEnvironment(Log log, string dataDir, IPlatform platform, DeploymentSettings deployment,
        IReadOnlyDictionary<string, AudioClip> sounds, bool mute) => new()
    {
        Log = log,
        Settings = new FileSettingsStore(SettingsLocation.SettingsFilePath(dataDir), log),
        Platform = platform,
        CreateAudio = game =>
        {
            AlsaMessages.Silence();
            return RaylibAudioBackend.Open(log, mute, game.Clock);
        },
        AssetsRoot = GameEnvironment.DefaultAssetsRoot,
        Sounds = sounds,
        Deployment = deployment,
    };
}
