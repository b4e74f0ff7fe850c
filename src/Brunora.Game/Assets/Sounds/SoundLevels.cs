namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// How loud each role of sound is, set by ear and measured as meters do: one-shots by their loudest 400 ms
/// (momentary loudness), running sounds and the music over their whole length (integrated). No clip's
/// true peak passes <see cref="TruePeakCeiling"/>.
/// </summary>
public static class SoundLevels
{
    /// <summary>−1 dBTP.</summary>
    public const double TruePeakCeiling = 0.891;

    /// <summary>The music source's volume: the tune sits under the sound effects.</summary>
    public const float MusicVolume = 0.55f;

    /// <summary>The loudness the music has as it is heard in the game, through <see cref="MusicVolume"/> and the music bus.</summary>
    public const double MusicAsHeard = -23;

    /// <summary>The loudness a clip of <paramref name="role"/> is rendered at, in LUFS.</summary>
    public static double TargetOf(SoundRole role) => role switch
    {
        // The taps a child makes most are the quietest: they come by the hundred.
        SoundRole.Ui => -20,
        SoundRole.Handling => -18,
        SoundRole.Reward => -15,
        // Running sounds sit well under everything, as a kitchen's hum does under its talk.
        SoundRole.Bed => -26,
        SoundRole.Music => MusicAsHeard - 20 * Math.Log10(MusicVolume * MasterBus.MusicGain),
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, null),
    };

    /// <summary>Whether a role is measured over its whole length (running sounds, the music) rather than by its loudest moment.</summary>
    public static bool IsIntegrated(SoundRole role) => role is SoundRole.Bed or SoundRole.Music;
}
