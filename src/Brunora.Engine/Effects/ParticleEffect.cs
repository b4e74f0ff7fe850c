using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Effects;

/// <summary>
/// A particle emitter (pours, puffs, confetti, glitter), simulated by <see cref="ParticleSystem2D"/> and
/// drawn by the host from <see cref="Particles"/>. Particles live in world units when
/// <see cref="SimulateInWorld"/> is set (they stay behind when the node moves) and in the node's local
/// units otherwise (they move with it). Every distance setting — speeds, sizes, gravity — is in the units
/// of that space. Directions are in the node's frame: 90° is the node's up. Emission runs in cycles of
/// <see cref="Duration"/> seconds, once or looping; each effect draws from its own seeded random
/// sequence, so a run replays exactly.
/// </summary>
public sealed partial class ParticleEffect : Component
{
    private float duration = 5f;
    private float emissionRate = 10f;
    private int maxParticles = 200;
    private int? seed;

    /// <summary>Seconds per emission cycle, positive.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A cycle must last a positive time.");
    }

    /// <summary>Starts a new cycle when one ends, until stopped.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Plays whenever the effect becomes active: when it wakes and each time its node is switched on again.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting, not negative.</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set => emissionRate = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rate must not be negative.");
    }

    /// <summary>Extra particles at fixed times of each cycle (a time at or past <see cref="Duration"/> never fires).</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 5f;

    /// <summary>Speed at birth, units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Direction of travel at birth, degrees counter-clockwise from the node's right (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone around <see cref="Direction"/> that particles leave in, degrees (360 = all round).</summary>
    public float Spread { get; set; }

    /// <summary>Pull towards the bottom of the screen, units per second², whatever the node's turn.</summary>
    public float Gravity { get; set; }

    /// <summary>Picks each particle's birthplace inside the node's rectangle instead of at its pivot.</summary>
    public bool EmitFromRect { get; set; }

    /// <summary>Edge length at birth, units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Size multiplier at birth; it changes linearly to <see cref="SizeOverLifeEnd"/> at death.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;

    /// <summary>Size multiplier at death.</summary>
    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Colours at birth, one picked at random per particle (white when empty).</summary>
    public List<Color> StartColors { get; } = [];

    /// <summary>Tint at birth (alpha included); it changes linearly to <see cref="ColorOverLifeEnd"/> at death.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;

    /// <summary>Tint at death; <see cref="Color.Clear"/> fades particles out.</summary>
    public Color ColorOverLifeEnd { get; set; } = Color.White;

    /// <summary>Turn at birth, degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Turn speed, degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    /// <summary>Pictures, one picked at random per particle (<see cref="Particle.SpriteIndex"/>); empty draws plain squares.</summary>
    public List<Sprite> Sprites { get; } = [];

    /// <summary>Particles in world units, left behind when the node moves; otherwise in the node's local units.</summary>
    public bool SimulateInWorld { get; set; }

    /// <summary>Most particles alive at once; further births are skipped. Changing it drops the newest beyond the new limit.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
            if (particles is not null && particles.Length != value)
            {
                Array.Resize(ref particles, value);
                count = Math.Min(count, value);
            }
        }
    }

    /// <summary>Seed of the effect's random sequence; until set it comes from the node's name. Setting it restarts the sequence.</summary>
    public int Seed
    {
        get => seed ?? ParticleRandom.SeedFrom(Node.Name);
        set
        {
            seed = value;
            random = new ParticleRandom(value);
            seeded = true;
        }
    }

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsPlaying => emitting || count > 0;

    /// <summary>True while emitting.</summary>
    public bool IsEmitting => emitting;

    /// <summary>The live particles, oldest first (drawn in this order).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>Starts emitting from the start of a cycle; live particles stay. Does nothing while already emitting.</summary>
    public void Play()
    {
        if (emitting)
        {
            return;
        }

        emitting = true;
        cycleTime = 0f;
        emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle (emission goes on if playing).</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="number"/> particles now, playing or not.</summary>
    public void Emit(int number)
    {
        var frame = new SpawnFrame(this);
        for (int i = 0; i < number; i++)
        {
            Spawn(frame, 0f);
        }
    }

    protected internal override void OnEnable()
    {
        system = Game.FindSystem<ParticleSystem2D>();
        system?.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    // A switched-off effect vanishes rather than freezing mid-air.
    protected internal override void OnDisable()
    {
        system?.Remove(this);
        system = null;
        Stop();
        Clear();
    }
}
