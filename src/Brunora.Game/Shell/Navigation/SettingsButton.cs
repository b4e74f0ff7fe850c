using System.Collections;
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Events;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.Time;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Screenshots;

namespace Brunora.Game.Shell.Navigation;

/// <summary>
/// The settings button every recipe scene, the dressing scene and the hub carry in a top corner. It fans a
/// menu of small buttons out of itself and back, owns the scene's next and back buttons, and fades the
/// scene in from a black cover (which goes up again when next is pressed, hiding the change of scene).
/// Its node's children are the menu buttons followed by <see cref="TrailingChildCount"/> children the menu
/// never slides: children 0 and 1 slide to the right, children 2 and up slide down.
/// </summary>
public sealed partial class SettingsButton : Component, INextButton
{
    /// <summary>Children at the end of the node that are not menu buttons.</summary>
    public const int TrailingChildCount = 3;

    /// <summary>Menu buttons (from the first child) that slide to the right; the rest slide down.</summary>
    public const int HorizontalButtonCount = 2;

    /// <summary>Seconds each menu button (and the back button) slides.</summary>
    public const float SlideSeconds = 0.25f;

    /// <summary>Seconds of game time after a settings press before the next one counts (longer than a slide).</summary>
    public const float ClickDelay = 0.4f;

    /// <summary>Extra room the back button makes beyond the vertical buttons' column.</summary>
    public const float BackButtonClearance = 6f;

    /// <summary>Seconds the black cover takes to fade away when the scene is made.</summary>
    public const float CoverFadeSeconds = 0.5f;

    /// <summary>Horizontal step of the fan-out, in local units.</summary>
    public float xFactor = 100f;

    /// <summary>Vertical step of the fan-out, in local units.</summary>
    public float yFactor = 100f;

    public Image? settingsButtonImage;

    /// <summary>Shown on <see cref="settingsButtonImage"/> while the menu is open.</summary>
    public Sprite? settingsPressedSprite;

    /// <summary>Shown on <see cref="settingsButtonImage"/> once the menu has been closed.</summary>
    public Sprite? settingsDisabledSprite;

    /// <summary>The music button's icon.</summary>
    public Image? music;

    public Sprite? musicOnSprite;

    public Sprite? musicOffSprite;

    /// <summary>The sound button's icon.</summary>
    public Image? sound;

    public Sprite? soundOnSprite;

    public Sprite? soundOffSprite;

    /// <summary>Shown by <see cref="ShowNextButton"/>; its <c>TweenTransforms</c> is its entrance.</summary>
    public Node? nextButton;

    /// <summary>Shown by <see cref="ShowBackButton"/>; the menu moves it out of the vertical buttons' way.</summary>
    public Node? backButton;

    /// <summary>Played when the next button comes in with its entrance.</summary>
    public ParticleEffect? successParticles;

    /// <summary>The scene's answers to steps that work; the dish-done beat plays when next leads back to the hub.</summary>
    public Framework.Effects.Pops? pops;

    /// <summary>Played once when the next button comes in with its entrance.</summary>
    public AudioClip? applaudeSound;

    /// <summary>The full-screen black cover.</summary>
    public Node? blackBg;

    /// <summary>Run when next is pressed, before the scene changes (the recipe scenes hand in their dish here).</summary>
    public readonly EventList additionalEventOnNextClick = new();

    /// <summary>Run when back is pressed, before the scene changes.</summary>
    public readonly EventList additionalEventOnBackClick = new();

    /// <summary>The scene's dialogs (home, restart, rate).</summary>
    public DialogsScript? dialogs;

    /// <summary>The scene's photo panel (camera).</summary>
    public ScreenShotScript? screenShot;

    private bool canClick = true;
    private bool isMenuOpen;
    private Sfx? sfx;

    protected override void Awake()
    {
        backButton?.SetActive(false);
        nextButton?.SetActive(false);
        FadeCoverAway();
    }

    protected override void Start()
    {
        var settings = Game.Settings;
        if (!AudioSwitches.IsMusicOn(settings) && music is not null)
        {
            music.Sprite = musicOffSprite;
        }

        if (!AudioSwitches.IsSoundOn(settings) && sound is not null)
        {
            sound.Sprite = soundOffSprite;
        }

        // World x is measured from the screen's centre, so this is the other top corner on any screen.
        if (nextButton is not null)
        {
            var at = Node.Position;
            nextButton.Position = new Vector3(-at.X, at.Y, at.Z);
        }
    }

    // Found at the first press: the hub hides this button before it starts, yet its final menu uses these presses.
    private Sfx? Sounds => sfx ??= Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();

    /// <summary>The settings button: opens or closes the menu; ignored while the last press's slides are running.</summary>
    public void SettingsClicked()
    {
        if (!canClick)
        {
            return;
        }

        Sounds?.PlayButtonSound();
        canClick = false;
        bool opening = !isMenuOpen;
        float dx = xFactor;
        float dy = yFactor;
        int menuButtons = Node.ChildCount - TrailingChildCount;
        for (int i = 0; i < menuButtons; i++)
        {
            var button = Node.GetChild(i);
            button.SetActive(true);
            var p = button.LocalPosition;
            Tween slide;
            if (i < HorizontalButtonCount)
            {
                slide = button.TweenLocalMoveX(opening ? p.X + dx : p.X - dx, SlideSeconds);
                dx += xFactor;
            }
            else
            {
                slide = button.TweenLocalMoveY(opening ? p.Y - dy : p.Y + dy, SlideSeconds);
                dy += yFactor;
            }

            slide.SetEase(opening ? Ease.OutBack : Ease.InBack);
            if (!opening)
            {
                slide.OnComplete(() => HideButton(button));
            }
        }

        MoveBackButton(opening, dy - yFactor + BackButtonClearance);
        isMenuOpen = opening;
        if (settingsButtonImage is not null)
        {
            settingsButtonImage.Sprite = opening ? settingsPressedSprite : settingsDisabledSprite;
        }

        StartCoroutine(EnableClick(ClickDelay));
    }

    /// <summary>Switches <paramref name="btn"/> off: the end of a closing slide.</summary>
    public void HideButton(Node btn) => btn.SetActive(false);

    /// <summary>Shows the settings button's own node again (after a photo).</summary>
    public void ActiveSettingsButton() => Node.SetActive(true);

    /// <summary>Lets settings presses count again after <paramref name="delay"/> seconds of game time (frozen with the clock).</summary>
    public IEnumerator EnableClick(float delay)
    {
        yield return new WaitForSeconds(delay);
        canClick = true;
    }

    // The back button keeps its place in the column whether or not it is shown. Tweens of a switched-off
    // node wait for it to be switched on, and two waiting slides would fight, so a hidden one jumps.
    private void MoveBackButton(bool opening, float distance)
    {
        if (backButton is null)
        {
            return;
        }

        var p = backButton.LocalPosition;
        float to = opening ? p.Y - distance : p.Y + distance;
        if (!backButton.ActiveInHierarchy)
        {
            backButton.LocalPosition = p with { Y = to };
            return;
        }

        backButton.TweenLocalMoveY(to, SlideSeconds).SetEase(opening ? Ease.OutBack : Ease.InBack);
    }

    // Next can come while the first fade still runs (a scene that offers next at once): the cover then
    // stops fading and stays up, opaque.
    private void RaiseCover()
    {
        if (blackBg is null)
        {
            return;
        }

        blackBg.SetActive(true);
        if (blackBg.GetComponent<Image>() is { } cover)
        {
            blackBg.CancelTweens();
            cover.Color = Color.White;
        }
    }

    // The cover starts opaque and fades; put away at opaque white tint, it is solid black when next raises it.
    private void FadeCoverAway()
    {
        if (blackBg is null)
        {
            return;
        }

        blackBg.SetActive(true);
        if (blackBg.GetComponent<Image>() is not { } cover)
        {
            blackBg.SetActive(false);
            return;
        }

        cover.TweenAlpha(0f, CoverFadeSeconds).OnComplete(() =>
        {
            blackBg.SetActive(false);
            cover.Color = Color.White;
        });
    }
}
