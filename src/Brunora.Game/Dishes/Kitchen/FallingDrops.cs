using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The little falls of the kitchen: drops from a tipped bottle or jug, grains from a shaker, dust from a
/// spoon, pieces from a cereal box. Each falls in the world for a while once played, so a turning vessel
/// does not swing its drops about. <see cref="Direction"/> is in the emitting node's own frame: a vessel
/// tipped by t pours straight down at 270 − t. The defaults are a light sprinkle; <see cref="Stream"/> is
/// the heavier drops around a pour stream.
/// </summary>
internal sealed record FallingDrops
{
    /// <summary>The drops around a pour stream: quicker, heavier and shorter-lived than a sprinkle.</summary>
    public static FallingDrops Stream { get; } = new()
    {
        Spread = 14f,
        Speed = new FloatRange(0.6f, 1.4f),
        Gravity = 14f,
        Lifetime = new FloatRange(0.25f, 0.4f),
    };

    public string Sprite { get; init; } = "Shared/Particles/droplet";

    /// <summary>The tint of every drop; null leaves the picture's own colours.</summary>
    public Color? Colour { get; init; } = Color.White;

    public float Direction { get; init; } = 270f;

    /// <summary>How long it emits once played.</summary>
    public float Seconds { get; init; } = 1f;

    /// <summary>Drops per second.</summary>
    public float Rate { get; init; } = 20f;

    public FloatRange Size { get; init; } = new(0.12f, 0.2f);

    public float Spread { get; init; } = 16f;

    public FloatRange Speed { get; init; } = new(0.5f, 1.3f);

    public float Gravity { get; init; } = 12f;

    public FloatRange Lifetime { get; init; } = new(0.3f, 0.5f);

    /// <summary>A drop's size at the end of its life, as a share of its start.</summary>
    public float EndSize { get; init; } = 0.6f;

    public FloatRange StartTurn { get; init; } = 0f;

    /// <summary>Degrees a second each piece turns as it falls.</summary>
    public FloatRange Spin { get; init; } = 0f;

    /// <summary>Adds the fall to <paramref name="node"/>, waiting to be played.</summary>
    public ParticleEffect AddTo(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var effect = node.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = Seconds;
        effect.EmissionRate = Rate;
        effect.SimulateInWorld = true;
        effect.Direction = Direction;
        effect.Spread = Spread;
        effect.StartSpeed = Speed;
        effect.Gravity = Gravity;
        effect.Lifetime = Lifetime;
        effect.StartSize = Size;
        effect.SizeOverLifeEnd = EndSize;
        effect.StartRotation = StartTurn;
        effect.AngularVelocity = Spin;
        if (Colour is { } colour)
        {
            effect.StartColors.Add(colour);
        }

        effect.Sprites.Add(node.Game.Resources().LoadSprite(Sprite));
        return effect;
    }
}
