using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Curves;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Splash;

/// <summary>
/// The splash: the sunny backdrop, the mascot dropping in from above the screen and bouncing twice more
/// on its shadow, landing at 0.14, 1.07 and 2.13 s (the bounce sound's times), squashing at each landing;
/// its shut-eyed picture lies exactly over it for the blinks.
/// </summary>
public static class SplashSceneLayout
{
    public const string Logo = "Logo";
    public const string LogoShadow = "LogoShadow";
    public const string Eyes = "Eyes";

    private const string Art = "Shell/Splash/";

    // The logo frame is 620 tall with the feet 578 from its top: it squashes about its feet.
    private const float FeetPivotY = 1f - 578f / 620f;
    private const float FeetY = -250f;
    private const float ShadowBelowFeet = 20f;

    public static void Build(GameInstance game)
    {
        Sfx.CreateNode(game);
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Background").Picture(Art + "background");

        var shadow = canvas.Add(LogoShadow).Picture(Art + "logo-shadow").At(0f, FeetY - ShadowBelowFeet);
        var logo = canvas.Add(Logo).Picture(Art + "logo").Pivoted(0.5f, FeetPivotY).At(0f, FeetY);
        var eyes = logo.Add(Eyes).Picture(Art + "logo-blink").Stretched().Inactive();

        var resources = game.Resources();
        canvas.With<SplashScene>(splash =>
        {
            splash.logo = logo.Attach<AnimationPlayer>();
            splash.logo.rise = LogoRise;
            splash.logo.scaleX = Squash(stretch: 0.94f, squash: 1.16f);
            splash.logo.scaleY = Squash(stretch: 1.07f, squash: 0.8f);
            splash.logoShadow = shadow.Attach<AnimationPlayer>();
            splash.logoShadow.scaleX = ShadowScale;
            splash.logoShadow.scaleY = ShadowScale;
            splash.logoShadow.alpha = ShadowAlpha;
            splash.eyes = eyes;
            splash.bounceSound = resources.LoadSound(SoundNames.LogoBounce);
            splash.blinkSound = resources.LoadSound(SoundNames.EyeBlink);
        });
    }

    // The logo lands as each bounce sounds; between landings it hops this high (take-off speed 4h / the hop's length).
    private const float DropHeight = 820f;
    private static ReadOnlySpan<float> HopHeights => [270f, 170f];

    private static float[] Landings
    {
        get
        {
            var waits = SplashScene.BounceWaits;
            var landings = new float[waits.Count];
            float time = 0f;
            for (int i = 0; i < waits.Count; i++)
            {
                time += waits[i];
                landings[i] = time;
            }

            return landings;
        }
    }

    private static Curve LogoRise
    {
        get
        {
            var landings = Landings;
            var keys = new List<CurveKey> { new(0f, DropHeight) };
            float landingSpeed = 2f * DropHeight / landings[0];
            for (int i = 0; i < HopHeights.Length; i++)
            {
                float from = landings[i], to = landings[i + 1], height = HopHeights[i];
                float speed = 4f * height / (to - from);
                keys.Add(new CurveKey(from, 0f, -landingSpeed, speed));
                keys.Add(new CurveKey((from + to) / 2f, height));
                landingSpeed = speed;
            }

            keys.Add(new CurveKey(landings[^1], 0f, -landingSpeed, 0f));
            return new Curve(keys);
        }
    }

    // Stretched as it comes down, squashed just after each landing, springing back over a third of a second.
    private static Curve Squash(float stretch, float squash)
    {
        var keys = new List<CurveKey> { new(0f, stretch) };
        float overshoot = 1f + (1f - squash) * 0.35f;
        foreach (float landing in Landings)
        {
            keys.Add(new CurveKey(landing - 0.05f, stretch));
            keys.Add(new CurveKey(landing + 0.05f, squash));
            keys.Add(new CurveKey(landing + 0.18f, overshoot));
            keys.Add(new CurveKey(landing + 0.36f, 1f));
            keys.Add(new CurveKey(landing + 0.6f, 1f));
        }

        return new Curve(keys);
    }

    // The shadow grows and darkens as the logo nears the ground.
    private static Curve ShadowScale => Shadow(far: 0.35f, top: [0.72f, 0.82f], ground: 1f);

    private static Curve ShadowAlpha => Shadow(far: 0.15f, top: [0.6f, 0.75f], ground: 1f);

    private static Curve Shadow(float far, ReadOnlySpan<float> top, float ground)
    {
        var landings = Landings;
        var keys = new List<CurveKey> { new(0f, far) };
        for (int i = 0; i < landings.Length; i++)
        {
            keys.Add(new CurveKey(landings[i], ground));
            if (i < top.Length)
            {
                keys.Add(new CurveKey((landings[i] + landings[i + 1]) / 2f, top[i]));
            }
        }

        return new Curve(keys);
    }
}
