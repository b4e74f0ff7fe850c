using Brunora.Engine.Audio;
using Brunora.Engine.Storage;

namespace Brunora.Game.Framework.Audio;

/// <summary>
/// The sound and music switches of the settings store: "Sfx" and "Mfx", 0 = on (the default), anything
/// else = off. The toggles store the logical not of the value, so a stray value counts as off and flips to on.
/// </summary>
public static class AudioSwitches
{
    /// <summary>True while sound effects are on; read at each request, so a toggle affects only later ones.</summary>
    public static bool IsSoundOn(ISettingsStore settings) => IsOn(settings, SettingsKeys.Sfx);

    /// <summary>True while music is on.</summary>
    public static bool IsMusicOn(ISettingsStore settings) => IsOn(settings, SettingsKeys.Mfx);

    /// <summary>Flips the sound switch; returns whether sound is now on. Sounds already playing go on.</summary>
    public static bool ToggleSound(ISettingsStore settings) => Toggle(settings, SettingsKeys.Sfx);

    /// <summary>
    /// Flips the music switch, then stops <paramref name="music"/> when music is now off or starts it from
    /// the beginning of the tune when it is on. Without a music source only the switch flips. Returns
    /// whether music is now on.
    /// </summary>
    public static bool ToggleMusic(ISettingsStore settings, AudioSource? music)
    {
        bool on = Toggle(settings, SettingsKeys.Mfx);
        if (music is null)
        {
            return on;
        }

        if (on)
        {
            music.Play();
        }
        else
        {
            music.Stop();
        }

        return on;
    }

    private static bool IsOn(ISettingsStore settings, string key)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(key, 0) == 0;
    }

    private static bool Toggle(ISettingsStore settings, string key)
    {
        bool wasOn = IsOn(settings, key);
        settings.SetInt(key, wasOn ? 1 : 0);
        return !wasOn;
    }
}
