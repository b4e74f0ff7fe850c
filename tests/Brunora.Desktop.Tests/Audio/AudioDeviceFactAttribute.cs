namespace Brunora.Desktop.Tests.Audio;

/// <summary>A fact that plays through the real sound device; skipped without one unless REQUIRE_AUDIO=1.</summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    public AudioDeviceFactAttribute()
    {
        if (!AudioDeviceRequirement.ShouldRun)
        {
            Skip = AudioDeviceRequirement.SkipReason;
        }
    }
}
