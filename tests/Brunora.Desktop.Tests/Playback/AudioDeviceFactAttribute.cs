namespace Brunora.Desktop.Tests.Playback;

/// <summary>
/// A fact that needs a sound device: on Linux it runs only where one can be seen (a sound card, or a
/// PulseAudio or PipeWire server); where one is seen, the device must open.
/// </summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    public AudioDeviceFactAttribute()
    {
        if (OperatingSystem.IsLinux() && !DeviceVisible())
        {
            Skip = "No sound device on this machine (no /dev/snd, no PulseAudio or PipeWire server).";
        }
    }

    private static bool DeviceVisible()
    {
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
               && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
