using System.Collections;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Time;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Shell.Splash;

/// <summary>
/// The first scene: the mascot logo bounces in (a sound at each landing, 0.14, 1.07 and 2.13 s), freezes
/// at 3.09 s, blinks three times from 3.1 s, and at 3.85 s the main menu is loaded directly.
/// </summary>
public sealed class SplashScene : Component
{
    /// <summary>The frame rate the whole game runs at.</summary>
    public const int FrameRate = 60;

    /// <summary>When the logo's and its shadow's animations are frozen.</summary>
    public const float StopAnimationSeconds = 3.09f;

    /// <summary>When the first blink starts.</summary>
    public const float FirstBlinkSeconds = 3.1f;

    /// <summary>How long the eyes stay shut.</summary>
    public const float BlinkSeconds = 0.1f;

    /// <summary>The wait after a blink before the next blink, or before the main menu.</summary>
    public const float BetweenBlinksSeconds = 0.15f;

    public const int BlinkCount = 3;

    /// <summary>The waits before each bounce sound: they sound at 0.14, 1.07 and 2.13 s.</summary>
    public static IReadOnlyList<float> BounceWaits { get; } = [0.14f, 0.93f, 1.06f];

    public AnimationPlayer? logo;

    public AnimationPlayer? logoShadow;

    /// <summary>The shut eyes over the logo, shown for each blink.</summary>
    public Node? eyes;

    public AudioClip? bounceSound;

    public AudioClip? blinkSound;

    private Sfx? sfx;
    private int blinkCount;

    // Only one finger is ever tracked: the engine's pointer is single-touch, so there is nothing to switch off.
    protected override void Awake() => Game.TargetFrameRate = FrameRate;

    protected override void Start()
    {
        sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
        Game.Settings.SetInt(SettingsKeys.IsFromGamePlay, 0);
        Invoke(StopAnimation, StopAnimationSeconds);
        StartCoroutine(PlayBounceSound());
        StartCoroutine(BlinkEyes(FirstBlinkSeconds));
    }

    private void StopAnimation()
    {
        if (logo is not null)
        {
            logo.Enabled = false;
        }

        if (logoShadow is not null)
        {
            logoShadow.Enabled = false;
        }
    }

    private IEnumerator PlayBounceSound()
    {
        foreach (float wait in BounceWaits)
        {
            yield return new WaitForSeconds(wait);
            sfx?.PlaySoundEffect(bounceSound);
        }
    }

    private IEnumerator BlinkEyes(float delay)
    {
        yield return new WaitForSeconds(delay);
        eyes?.SetActive(true);
        sfx?.PlaySoundEffect(blinkSound);
        yield return new WaitForSeconds(BlinkSeconds);
        eyes?.SetActive(false);

        blinkCount++;
        if (blinkCount >= BlinkCount)
        {
            Invoke(ReplaceScene, BetweenBlinksSeconds);
        }
        else
        {
            StartCoroutine(BlinkEyes(BetweenBlinksSeconds));
        }
    }

    private void ReplaceScene() => Game.Scenes.LoadScene(SceneNames.MainMenu);
}
