using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Curves;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Navigation;

/// <summary>
/// The next button in the top-right corner (anchored there, so it stays in the corner when the window is
/// resized): it pops in from nothing with a small overshoot while sparkles burst out of it.
/// </summary>
internal static class NextButtonLayout
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float EntranceSeconds = 0.45f;

    // Out of nothing, a little past full size, settling back.
    private static readonly Curve Pop = new(new CurveKey(0f, 0f, 0f, 2.8f), new CurveKey(0.6f, 1.12f), new CurveKey(1f, 1f));

    private static readonly Color[] SparkleColors =
        [Color.FromHex("#FFD23F"), Color.FromHex("#F2705F"), Color.FromHex("#66C85A"), Color.FromHex("#4FA9EC"),
         Color.FromHex("#A47CE3"), Color.FromHex("#F27BA8")];

    public static void Build(Node canvas, SettingsButton settings)
    {
        var next = canvas.Add("Next Button").Picture(ChromeArt.Next).Anchored(1f, 1f)
            .At(-SettingsMenuLayout.Inset, -SettingsMenuLayout.Inset).Clickable(settings.NextClicked);
        next.With<TweenTransforms>(entrance =>
        {
            entrance.TweenTransformProperty = TransformTypes.Scale;
            entrance.startingVector = new Vector3(0f, 0f, 1f);
            entrance.endVector = Vector3.One;
            entrance.duration = EntranceSeconds;
            entrance.myCurve = Pop;
            entrance.removeOnComplete = false;
        });

        var resources = canvas.Game.Resources();
        settings.nextButton = next;
        settings.successParticles = AddSparkles(next, resources);
        settings.applaudeSound = resources.LoadSound(SoundNames.Applause);
    }

    // One burst, left in the world as the button grows: a ring of coloured sparkles that falls and fades.
    private static ParticleEffect AddSparkles(Node next, Resources resources)
    {
        var sparkles = next.Add("Success Particles").Attach<ParticleEffect>();
        sparkles.PlayOnAwake = false;
        sparkles.Loop = false;
        sparkles.SimulateInWorld = true;
        sparkles.Duration = 0.6f;
        sparkles.EmissionRate = 0f;
        sparkles.Bursts.Add(new ParticleBurst(0f, 36));
        sparkles.MaxParticles = 48;
        // Short and fast, so the ring has flown off the button before a finger comes for it.
        sparkles.Lifetime = new FloatRange(0.4f, 0.6f);
        sparkles.StartSpeed = new FloatRange(4f, 8f);
        sparkles.Spread = 360f;
        sparkles.Gravity = 4f;
        sparkles.StartSize = new FloatRange(0.25f, 0.45f);
        sparkles.SizeOverLifeEnd = 0.4f;
        sparkles.ColorOverLifeEnd = Color.Clear;
        sparkles.StartColors.AddRange(SparkleColors);
        sparkles.StartRotation = new FloatRange(0f, 360f);
        sparkles.AngularVelocity = new FloatRange(-180f, 180f);
        sparkles.Sprites.Add(resources.LoadSprite(ChromeArt.Sparkle));
        sparkles.Sprites.Add(resources.LoadSprite(ChromeArt.Glitter));
        return sparkles;
    }
}
