using Brunora.Game.Framework;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Shell.Navigation;

public sealed partial class SettingsButton
{
    /// <summary>The music button: flips "Mfx", shows the matching icon, and stops or restarts the tune (when there is one).</summary>
    public void MusicClicked()
    {
        Sounds?.PlayButtonSound();
        bool on = AudioSwitches.ToggleMusic(Game.Settings, MusicPlayer.Find(Game));
        if (music is not null)
        {
            music.Sprite = on ? musicOnSprite : musicOffSprite;
        }
    }

    /// <summary>
    /// The sound button: flips "Sfx" and shows the matching icon, then clicks, so the click is heard only
    /// when sound has just been switched on.
    /// </summary>
    public void SoundClicked()
    {
        bool on = AudioSwitches.ToggleSound(Game.Settings);
        if (sound is not null)
        {
            sound.Sprite = on ? soundOnSprite : soundOffSprite;
        }

        Sounds?.PlayButtonSound();
    }

    /// <summary>The social page button: clicks, then opens the maker's page (a deployment setting) in the browser.</summary>
    public void LikePageClicked()
    {
        Sounds?.PlayButtonSound();
        Game.OpenLinkOut(Game.Deployment.SocialPageUrl, "Navigation");
    }
}
