/*
 * Constant resource paths that layout code such as NextButtonLayout and SceneChrome passes to
 * picture and sprite loading.
 */
namespace Brunora.Game.Shell.Navigation;

/// <summary>Resource paths of the chrome's art.</summary>
internal static class ChromeArt
{
    /// <summary>
    /// Keeps its closing slash because names are appended directly: "next" becomes
    /// "Shared/Ui/next".
    /// </summary>
    public const string Ui = "Shared/Ui/";
    public const string Settings = Ui + "settings";
    public const string SettingsPressed = Ui + "settings-pressed";
    public const string Next = Ui + "next";
    public const string Back = Ui + "back";
    public const string Black = Ui + "black";
    public const string MusicOff = Ui + "music-off";
    public const string SoundOff = Ui + "sound-off";
    /// <summary>
    /// SceneChrome.BuildHint pivots this picture at 34/170 across, so differently drawn art may
    /// need another pivot.
    /// </summary>
    public const string Hand = "Shared/Hint/hand";
    public const string Sparkle = "Shared/Particles/sparkle";
    public const string Glitter = "Shared/Particles/glitter";
}
