using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Bench.Figures;

/// <summary>
/// Four looping effects of a kitchen on a canvas: a pour and falling crumbs simulated in the world, steam
/// and glitter in their nodes' units. Their streams settle at <see cref="SteadyParticles"/> live particles.
/// </summary>
public static class ParticleScene
{
    /// <summary>Rate × lifetime of the four effects added up.</summary>
    public const int SteadyParticles = 500;

    private static readonly Color Milk = Color.FromHex("#FFF8E7");

    private static readonly Color[] Sparkles = [Color.FromHex("#FFD84A"), Color.FromHex("#FF8FB1"), Color.FromHex("#7FD8FF"), Color.White];

    /// <summary>Adds the effects under <paramref name="canvas"/>; the game needs a <see cref="ParticleSystem2D"/>.</summary>
    public static void Build(Node canvas)
    {
        Add(canvas, "Pour", new Vector2(-500f, 300f), new ParticleEffect
        {
            SimulateInWorld = true,
            EmissionRate = 100f,
            Lifetime = 1.25f,
            StartSpeed = 2f,
            Direction = -90f,
            Spread = 15f,
            Gravity = 9.81f,
            StartSize = new FloatRange(0.05f, 0.1f),
            ColorOverLifeStart = Milk,
            ColorOverLifeEnd = Milk.WithAlpha(0.6f),
        });

        var steam = Add(canvas, "Steam", new Vector2(0f, -100f), new ParticleEffect
        {
            EmissionRate = 60f,
            Lifetime = 2.5f,
            StartSpeed = new FloatRange(30f, 50f),
            Spread = 40f,
            StartSize = 30f,
            SizeOverLifeEnd = 3f,
            ColorOverLifeEnd = Color.Clear,
            AngularVelocity = new FloatRange(-30f, 30f),
        });
        steam.Node.LocalEulerAngles = new Vector3(0f, 0f, 10f);

        var glitter = Add(canvas, "Glitter", new Vector2(450f, 0f), new ParticleEffect
        {
            EmitFromRect = true,
            EmissionRate = 80f,
            Lifetime = new FloatRange(1f, 2f),
            StartSpeed = 10f,
            Spread = 360f,
            StartSize = new FloatRange(8f, 16f),
            StartRotation = new FloatRange(0f, 90f),
            AngularVelocity = 120f,
            ColorOverLifeEnd = Color.Clear,
        });
        glitter.StartColors.AddRange(Sparkles);
        glitter.Node.Size = new Vector2(300f, 200f);

        Add(canvas, "Crumbs", new Vector2(200f, 350f), new ParticleEffect
        {
            SimulateInWorld = true,
            EmissionRate = 70f,
            Lifetime = 1.5f,
            StartSpeed = new FloatRange(0.5f, 1.5f),
            Spread = 180f,
            Gravity = 9.81f,
            StartSize = 0.06f,
        });
    }

    private static ParticleEffect Add(Node canvas, string name, Vector2 at, ParticleEffect effect)
    {
        var node = canvas.CreateChild(name);
        node.AnchoredPosition = at;
        return node.AddComponent(effect);
    }
}
