using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.MoreGames;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Shell.MainMenu;

/// <summary>
/// "MainMenuScene": the kitchen wall with its bunting, the game's title gently bobbing, a big breathing play button
/// under it with rate on its left and the more-games button on its right, and the music and sound
/// switches down the top-right corner, clear of the title on every screen. Over it all: the more-games panel, the dialogs and, on a first
/// start, the privacy notice.
/// </summary>
public static class MainMenuSceneLayout
{
    public const string Play = "Play";
    public const string Rate = "Rate";
    public const string Music = "Music Switch";
    public const string Sound = "Sound Switch";

    private const string Art = "Shell/Menu/";
    private const string Ui = "Shared/Ui/";

    // The round icons are drawn at the settings menu's 130; the menu shows them at a child's 160.
    private const float IconScale = 1.25f;
    private const float TitleBob = 10f;
    private const float TitleBobSeconds = 1.6f;
    private const float PlayBreath = 1.06f;
    private const float PlayBreathSeconds = 0.8f;

    public static void Build(GameInstance game)
    {
        Sfx.CreateNode(game);
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Background").Picture(Art + "background");
        // Low enough that its bob never reaches the banner's strip at the top.
        var title = canvas.Add("Title").Picture(Art + "title").At(0f, 150f).Scaled(0.8f);
        title.TweenLocalMoveY(title.LocalPosition.Y + TitleBob, TitleBobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);

        var menu = canvas.Attach<MainMenuScene>();
        var play = canvas.Add(Play).Picture(Ui + "play").At(0f, -300f).Clickable(menu.PlayClicked);
        play.TweenScale(PlayBreath, PlayBreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        canvas.Add(Rate).Picture(Ui + "rate").At(-320f, -320f).Scaled(IconScale).Clickable(menu.RateClicked);
        var moreGamesSpot = canvas.Add("MoreGamesSpot").At(320f, -320f);

        var corner = canvas.Add("Switches").Anchored(1f, 1f);
        var music = corner.Add(Music).Picture(Ui + "music-on").At(-110f, -110f).Scaled(IconScale).Clickable(menu.MusicClicked);
        var sound = corner.Add(Sound).Picture(Ui + "sound-on").At(-110f, -290f).Scaled(IconScale).Clickable(menu.SoundClicked);

        MoreGamesLayout.Build(moreGamesSpot, canvas, MoreGame.All);
        SceneChrome.BuildHint(canvas).choices.Add(play);
        menu.dialogs = DialogsLayout.Build(canvas);
        ToastLayout.Build(canvas);
        menu.privacyNotice = PrivacyPolicyLayout.Build(canvas).Node;

        var resources = game.Resources();
        menu.music = music.GetComponent<Image>();
        menu.musicOnSprite = resources.LoadSprite(Ui + "music-on");
        menu.musicOffSprite = resources.LoadSprite(Ui + "music-off");
        menu.sound = sound.GetComponent<Image>();
        menu.soundOnSprite = resources.LoadSprite(Ui + "sound-on");
        menu.soundOffSprite = resources.LoadSprite(Ui + "sound-off");
        menu.adsManager = AdsManagerPrefab.Path;
    }
}
