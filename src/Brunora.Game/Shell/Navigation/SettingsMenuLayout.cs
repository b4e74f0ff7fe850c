using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Navigation;

/// <summary>
/// The settings node in the top-left corner: the menu buttons, hidden under the gear, then the three
/// children the menu does not slide — the back button, the gear's shadow and the gear itself, last so the
/// menu buttons come out from under it. The gear is its own button, so its pressed look does not shrink
/// the menu with it.
/// </summary>
internal static class SettingsMenuLayout
{
    /// <summary>Canvas units from the top-left corner to the gear's centre (and from the top-right to next's).</summary>
    public const float Inset = 100f;

    /// <summary>Sideways step: a 130 menu icon clears the 160 gear and its neighbour.</summary>
    public const float XFactor = 150f;

    /// <summary>Downward step: five icons and the back button below them fit a 1080-unit screen.</summary>
    public const float YFactor = 145f;

    /// <summary>
    /// How far below the gear the back button rests while the menu is closed: in the first slot of the
    /// column, so the open menu puts it just below the last vertical button.
    /// </summary>
    public const float BackButtonDrop = YFactor;

    private const float GearSize = 160f;
    private const float ShadowDrop = 8f;
    private static readonly Color Shadow = Color.FromHex("#4A2C1D").WithAlpha(0.22f);

    public static SettingsButton Build(Node canvas, IReadOnlyList<MenuButton> menuButtons)
    {
        if (menuButtons.Distinct().Count() != menuButtons.Count)
        {
            throw new ArgumentException("Each menu button can be offered once.", nameof(menuButtons));
        }

        var node = canvas.Add("Settings").Sized(GearSize, GearSize).Anchored(0f, 1f).At(Inset, -Inset);
        var settings = node.Attach<SettingsButton>();
        settings.xFactor = XFactor;
        settings.yFactor = YFactor;
        foreach (var kind in menuButtons)
        {
            AddMenuButton(node, settings, kind);
        }

        settings.backButton = node.Add("Back Button").At(0f, -BackButtonDrop).Picture(ChromeArt.Back).Clickable(settings.BackClicked);
        node.Add("Gear Shadow").At(0f, -ShadowDrop).Picture(ChromeArt.Settings).Tinted(Shadow);
        var gear = node.Add("Gear").Picture(ChromeArt.Settings).Clickable(settings.SettingsClicked);

        var resources = canvas.Game.Resources();
        settings.settingsButtonImage = gear.GetComponent<Image>();
        settings.settingsPressedSprite = resources.LoadSprite(ChromeArt.SettingsPressed);
        // Closed again, the gear looks as it did before the first press: the muted art reads as "off" to a parent.
        settings.settingsDisabledSprite = settings.settingsButtonImage!.Sprite;
        return settings;
    }

    private static void AddMenuButton(Node node, SettingsButton settings, MenuButton kind)
    {
        (string Name, string Icon, Action OnClick) entry = kind switch
        {
            MenuButton.Home => ("Home Button", "home", settings.HomeClicked),
            MenuButton.Restart => ("Restart Button", "restart", settings.RestartClicked),
            MenuButton.Camera => ("Camera Button", "camera", settings.CamerClicked),
            MenuButton.Rate => ("Rate Button", "rate", settings.RateClicked),
            MenuButton.Social => ("Social Button", "social", settings.LikePageClicked),
            MenuButton.Music => ("Music Button", "music-on", settings.MusicClicked),
            MenuButton.Sound => ("Sound Button", "sound-on", settings.SoundClicked),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a menu button."),
        };

        // Named "… Button" so that the music button is never taken for the music node "Music".
        var button = node.Add(entry.Name).Picture(ChromeArt.Ui + entry.Icon).Clickable(entry.OnClick).Inactive();
        var image = button.GetComponent<Image>()!;
        var resources = node.Game.Resources();
        if (kind == MenuButton.Music)
        {
            settings.music = image;
            settings.musicOnSprite = image.Sprite;
            settings.musicOffSprite = resources.LoadSprite(ChromeArt.MusicOff);
        }
        else if (kind == MenuButton.Sound)
        {
            settings.sound = image;
            settings.soundOnSprite = image.Sprite;
            settings.soundOffSprite = resources.LoadSprite(ChromeArt.SoundOff);
        }
    }
}
