using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;
using Raylib_cs;

namespace Brunora.Desktop.Audio;

/// <summary>
/// The sound bank reads WAV overrides itself and leaves OGG ones to the host: this decodes them with
/// raylib (no sound device needed) and puts them in place of the synthesized clips. A file that does not
/// decode is logged and the synthesized clip stays.
/// </summary>
internal static class OggOverrides
{
    private const string Category = "Sound";

    /// <summary><paramref name="clips"/> with every OGG override of <paramref name="bank"/> in place of its recipe.</summary>
    public static IReadOnlyDictionary<string, AudioClip> ApplyOggOverrides(SoundBank bank, IReadOnlyDictionary<string, AudioClip> clips, Log log)
    {
        Dictionary<string, AudioClip>? replaced = null;
        foreach (var path in SoundBank.Paths)
        {
            if (LoadOggOverride(bank, path, log) is { } clip)
            {
                replaced ??= new Dictionary<string, AudioClip>(clips, StringComparer.Ordinal);
                replaced[path] = clip;
            }
        }

        return replaced?.AsReadOnly() ?? clips;
    }

    /// <summary>The OGG override of <paramref name="path"/> decoded; null when there is none or it is refused or broken (logged).</summary>
    public static AudioClip? LoadOggOverride(SoundBank bank, string path, Log log)
        => bank.FindOverrideFile(path) is { } file && file.EndsWith(".ogg", StringComparison.Ordinal)
            && !bank.RefuseOversized(file, path, OggLength.Seconds(file))
            ? LoadOggClip(file, path, log)
            : null;

    /// <summary>The file decoded to mono 16-bit PCM at its own rate, named <paramref name="path"/>; null (logged) when it does not decode.</summary>
    public static unsafe AudioClip? LoadOggClip(string file, string path, Log log)
    {
        var wave = Raylib.LoadWave(file);
        try
        {
            if (!Raylib.IsWaveValid(wave))
            {
                log.Warn(Category, $"Override '{file}' for {path} could not be decoded; using the built-in sound.");
                return null;
            }

            // Mono float, so frames and samples are one (raylib calls the frame count SampleCount). The clip
            // takes it to 16 bits itself, on the same scale as a WAV override.
            Raylib.WaveFormat(ref wave, (int)wave.SampleRate, 32, 1);
            return new AudioClip(path, new ReadOnlySpan<float>(wave.Data, (int)wave.SampleCount), (int)wave.SampleRate);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
