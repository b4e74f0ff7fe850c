using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.MainMenu;

/// <summary>
/// The main menu: play (to the hub through the loading screen), rate, and the music and sound switches.
/// When it starts it makes the app's music node and ads node if they are missing, and after a visit to
/// the hub it offers the rate dialog 2 s in. The back key (Esc) asks whether to stop playing.
/// </summary>
public sealed class MainMenuScene : Component, IUpdatable
{
    /// <summary>The frame rate the menu runs at.</summary>
    public const int FrameRate = 60;

    /// <summary>How long after a return from the hub the rate dialog opens.</summary>
    public const float RateDialogDelay = 2f;

    /// <summary>The name of the app-wide ads node.</summary>
    public const string AdsManagerName = AdsManager.NodeName;

    public Image? music;

    public Sprite? musicOnSprite;

    public Sprite? musicOffSprite;

    public Image? sound;

    public Sprite? soundOnSprite;

    public Sprite? soundOffSprite;

    /// <summary>The prefab the ads node is made from when there is none.</summary>
    public string? adsManager;

    public DialogsScript? dialogs;

    /// <summary>The first-run privacy notice; while it is up the back key does nothing.</summary>
    public Node? privacyNotice;

    private Sfx? sfx;
    private AudioSource? gameMusic;

    protected override void Start()
    {
        Game.TargetFrameRate = FrameRate;
        sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
        var settings = Game.Settings;
        ShowSwitch(music, AudioSwitches.IsMusicOn(settings), musicOnSprite, musicOffSprite);
        ShowSwitch(sound, AudioSwitches.IsSoundOn(settings), soundOnSprite, soundOffSprite);

        gameMusic = MusicPlayer.Ensure(Game);
        InitAdsManager();
        if (settings.GetInt(SettingsKeys.IsFromGamePlay, 0) == 1)
        {
            Invoke(ShowRateDialog, RateDialogDelay);
        }
    }

    public void Update()
    {
        if (Game.FindSystem<EventSystem>()?.BackPressed == true)
        {
            OnBack();
        }
    }

    public void PlayClicked()
    {
        sfx?.PlayButtonSound();
        Game.LoadThroughLoadingScreen(SceneNames.Selection);
    }

    /// <summary>Closes any open dialog and opens the game's store page.</summary>
    public void RateClicked()
    {
        sfx?.PlayButtonSound();
        dialogs?.RateClicked();
    }

    /// <summary>Clicks, flips "Mfx", shows the matching icon, and stops or restarts the tune.</summary>
    public void MusicClicked()
    {
        sfx?.PlayButtonSound();
        bool on = AudioSwitches.ToggleMusic(Game.Settings, gameMusic);
        ShowSwitch(music, on, musicOnSprite, musicOffSprite);
    }

    /// <summary>Flips "Sfx" and shows the matching icon, then clicks: the click is heard only when sound has just come on.</summary>
    public void SoundClicked()
    {
        bool on = AudioSwitches.ToggleSound(Game.Settings);
        ShowSwitch(sound, on, soundOnSprite, soundOffSprite);
        sfx?.PlayButtonSound();
    }

    /// <summary>Makes the persistent ads node from <see cref="adsManager"/>, unless one exists already.</summary>
    public void InitAdsManager()
    {
        if (Game.Scenes.Find(AdsManagerName) is not null || adsManager is null)
        {
            return;
        }

        if (Game.Resources().Instantiate(adsManager) is { } node)
        {
            Game.Scenes.DontDestroyOnLoad(node);
            node.Name = AdsManagerName;
        }
    }

    public void ShowRateDialog() => dialogs?.ShowRateDialog();

    // Back opens the exit question; back again, while it is up, answers no.
    private void OnBack()
    {
        if (dialogs is null || privacyNotice is { ActiveInHierarchy: true })
        {
            return;
        }

        if (dialogs.exitDialog is { ActiveSelf: true })
        {
            dialogs.NoClicked();
        }
        else
        {
            dialogs.ShowExitDialog();
        }
    }

    private static void ShowSwitch(Image? icon, bool on, Sprite? onSprite, Sprite? offSprite)
    {
        if (icon is not null)
        {
            icon.Sprite = on ? onSprite : offSprite;
        }
    }
}
