using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// The shape of one answer to a step that worked: particles thrown out all at once from one point, left
/// in the world where they were made, every one gone within <see cref="Lifetime"/>'s longest. Distances,
/// speeds and sizes are world units (108 canvas units); <see cref="Direction"/> 90 is up. The particle
/// node holds no picture of its own, so it takes no presses.
/// </summary>
public sealed record Burst
{
    /// <summary>Particles per burst.</summary>
    public int Count { get; init; } = 12;

    public FloatRange Lifetime { get; init; } = new(0.35f, 0.55f);

    public FloatRange Speed { get; init; } = new(1.5f, 3f);

    public float Direction { get; init; } = 90f;

    /// <summary>Degrees of the cone around <see cref="Direction"/>; 360 all round.</summary>
    public float Spread { get; init; } = 360f;

    public float Gravity { get; init; }

    public FloatRange Size { get; init; } = new(0.2f, 0.4f);

    /// <summary>A particle's size at birth and at death, as shares of its start size.</summary>
    public float StartScale { get; init; } = 1f;

    /// <inheritdoc cref="StartScale"/>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>Its tint at death; the default fades it out.</summary>
    public Color EndTint { get; init; } = Color.Clear;

    public FloatRange Spin { get; init; } = new(-200f, 200f);

    public FloatRange StartTurn { get; init; } = new(0f, 360f);

    /// <summary>
    /// Makes the burst's node "<paramref name="name"/>" under <paramref name="parent"/> with the pictures
    /// at <paramref name="sprites"/> (one picked per particle) and <paramref name="colours"/> (one per
    /// particle; a burst may change them before each emit), waiting to be emitted.
    /// </summary>
    public ParticleEffect Build(Node parent, string name, IReadOnlyList<string> sprites, IReadOnlyList<Color> colours)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var effect = parent.CreateChild(name).AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.SimulateInWorld = true;
        effect.EmissionRate = 0f;
        // Room for two bursts at once: a second success a moment after the first never loses its particles.
        effect.MaxParticles = 2 * Count;
        effect.Lifetime = Lifetime;
        effect.StartSpeed = Speed;
        effect.Direction = Direction;
        effect.Spread = Spread;
        effect.Gravity = Gravity;
        effect.StartSize = Size;
        effect.SizeOverLifeStart = StartScale;
        effect.SizeOverLifeEnd = EndScale;
        effect.ColorOverLifeEnd = EndTint;
        effect.StartRotation = StartTurn;
        effect.AngularVelocity = Spin;
        effect.StartColors.AddRange(colours);
        var resources = parent.Game.Resources();
        foreach (var sprite in sprites)
        {
            effect.Sprites.Add(resources.LoadSprite(sprite));
        }

        return effect;
    }
}
