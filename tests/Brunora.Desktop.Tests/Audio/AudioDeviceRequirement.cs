using Brunora.Desktop.Composition;
using Raylib_cs;

namespace Brunora.Desktop.Tests.Audio;

/// <summary>Whether tests on the real sound device run: when the machine has one, or always with REQUIRE_AUDIO=1 (then a missing device fails them).</summary>
internal static class AudioDeviceRequirement
{
    public const string SkipReason = "No audio device could be opened; set REQUIRE_AUDIO=1 to fail instead of skipping.";

    // Opening the device takes a moment and prints the sound system's complaints: ask once.
    private static readonly Lazy<bool> DevicePresent = new(() =>
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            Raylib.CloseAudioDevice();
        }

        return ready;
    });

    public static bool ShouldRun
        => Environment.GetEnvironmentVariable("REQUIRE_AUDIO") == "1" || DevicePresent.Value;
}
