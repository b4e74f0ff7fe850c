using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// The breakfast-is-ready effects, hidden until all five dishes are done: a soft sunburst turning slowly
/// behind the table, and golden glitter drifting down over the whole screen.
/// </summary>
internal static class CelebrationLayout
{
    public const string RaysName = "Rays";
    public const string GlitterName = "Glitter Particles";

    /// <summary>Seconds of one whole turn of the rays.</summary>
    public const float RaysTurnSeconds = 40f;

    private static readonly Color[] GlitterColors =
        [Color.FromHex("#FFD23F"), Color.FromHex("#FFF1A6"), Color.White, Color.FromHex("#F27BA8"), Color.FromHex("#4FA9EC")];

    /// <summary>The rays, behind whatever is added to <paramref name="canvas"/> after them.</summary>
    public static Node BuildRays(Node canvas, float x, float y)
    {
        var rays = canvas.Add(RaysName).At(x, y).Picture(HubArt.Rays).Inactive();
        rays.TweenRotateZ(-360f, RaysTurnSeconds).SetRelative().SetLoops(-1);
        return rays;
    }

    /// <summary>Glitter falling from a band above the top edge (as wide as the widest screen), over everything added before it.</summary>
    public static Node BuildGlitter(Node canvas)
    {
        var node = canvas.Add(GlitterName).Anchored(0.5f, 1f).Sized(2600f, 40f).At(0f, 20f).Inactive();
        var glitter = node.Attach<ParticleEffect>();
        glitter.Loop = true;
        glitter.SimulateInWorld = true; // sizes and speeds below are world units
        glitter.EmitFromRect = true;
        glitter.EmissionRate = 26f;
        glitter.MaxParticles = 260;
        glitter.Lifetime = new FloatRange(5f, 8f);
        glitter.StartSpeed = new FloatRange(1.2f, 2.2f);
        glitter.Direction = 270f;
        glitter.Spread = 40f;
        glitter.Gravity = 0.15f;
        glitter.StartSize = new FloatRange(0.18f, 0.42f);
        glitter.SizeOverLifeEnd = 0.7f;
        glitter.ColorOverLifeEnd = Color.White.WithAlpha(0.2f);
        glitter.StartColors.AddRange(GlitterColors);
        glitter.StartRotation = new FloatRange(0f, 360f);
        glitter.AngularVelocity = new FloatRange(-120f, 120f);
        var resources = canvas.Game.Resources();
        glitter.Sprites.Add(resources.LoadSprite(HubArt.Glitter));
        glitter.Sprites.Add(resources.LoadSprite(HubArt.Sparkle));
        return node;
    }
}
