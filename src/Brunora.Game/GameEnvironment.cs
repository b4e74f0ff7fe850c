using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;
using Brunora.Engine.Storage;

namespace Brunora.Game;

/// <summary>What a host hands the game: where it logs and stores, the platform, the audio output and the assets.</summary>
public sealed record GameEnvironment
{
    /// <summary>Where the game logs.</summary>
    public required Log Log { get; init; }

    /// <summary>The persistent settings store.</summary>
    public required ISettingsStore Settings { get; init; }

    /// <summary>The platform services (URLs, toasts, clipboard, capture, probe, pictures folder).</summary>
    public required IPlatform Platform { get; init; }

    /// <summary>Makes the audio output once the game (and its clock) exists.</summary>
    public required Func<GameInstance, IAudioBackend> CreateAudio { get; init; }

    /// <summary>The folder holding Images/, Sounds/ and Music/ (beside the binaries in a build).</summary>
    public required string AssetsRoot { get; init; }

    /// <summary>Every sound clip by resource path (the rendered sound bank with its overrides).</summary>
    public required IReadOnlyDictionary<string, AudioClip> Sounds { get; init; }

    /// <summary>The deployment's addresses.</summary>
    public DeploymentSettings Deployment { get; init; } = DeploymentSettings.Default;

    /// <summary>The Assets folder beside the running binaries.</summary>
    public static string DefaultAssetsRoot => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Where the pictures are under an assets root; the host draws them from the same folder.</summary>
    public static string ImagesFolder(string assetsRoot) => Path.Combine(assetsRoot, "Images");

    /// <summary>The folder of the faces the game ships (<see cref="Engine.UI.Label.Face"/>) under <paramref name="assetsRoot"/>.</summary>
    public static string FontsFolder(string assetsRoot) => Path.Combine(assetsRoot, "Fonts");
}
