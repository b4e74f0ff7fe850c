/*
 * Steps the emitter by one frame: Simulate ages and moves the live particles, then emits the
 * frame's births. Ageing comes first because Spawn already gives a newborn its own share of the
 * frame, and ageing it afterwards would advance it twice. Births go through Spawn, which the
 * public Emit also uses, and live particles fill the first count slots of the array, oldest first.
 * SpawnFrame reads the node's matrix, rectangle and gravity before both steps. Play, Stop and
 * Clear steer the simulation through emitting, count and the cycle fields.
 */
using System.Numerics;
using Brunora.Engine.Graphics;

namespace Brunora.Engine.Effects;

// The simulation: a fixed-capacity array, compacted in place, so a steady step allocates nothing.
public sealed partial class ParticleEffect
{
    private const float DegToRad = MathF.PI / 180f;

    private Particle[]? particles;
    private int count;
    private bool emitting;
    private float cycleTime;
    private float emitCarry;
    private ParticleRandom random;
    private bool seeded;
    private ParticleSystem2D? system;

    /// <summary>Advances the effect by <paramref name="dt"/> scaled seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f || !IsPlaying)
        {
            return;
        }

        var frame = new SpawnFrame(this);
        Age(dt, frame.Gravity);
        if (emitting)
        {
            EmitOver(dt, frame);
        }
    }

    private void Age(float dt, Vector2 gravity)
    {
        // Until the first spawn the array is null, but count is then 0, so the loop never touches
        // it.
        var buffer = particles!;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            // Works on a copy; write never passes read, so survivors slide down over the dead
            // without losing their order.
            var p = buffer[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            Move(ref p, dt, gravity);
            buffer[write++] = p;
        }

        count = write;
    }

    /// <summary>Emits over the frame's span of cycle time, wrapping into new cycles while looping.</summary>
    private void EmitOver(float dt, in SpawnFrame frame)
    {
        float remaining = dt;
        while (emitting && remaining > 0f)
        {
            // A span stops at the cycle's end: with duration 5, cycleTime 4.9 and dt 0.3 it covers
            // 0.1, leaving 0.2 for a new cycle if looping.
            float span = MathF.Min(remaining, duration - cycleTime);
            float spanEnd = cycleTime + span;
            float after = remaining - span; // frame time left once this span is done

            for (int i = 0; i < Bursts.Count; i++)
            {
                var burst = Bursts[i];
                // Half-open, so a burst exactly at spanEnd is left out here and can't fire in two
                // neighbouring spans.
                if (burst.Time >= cycleTime && burst.Time < spanEnd)
                {
                    for (int k = 0; k < burst.Count; k++)
                    {
                        Spawn(frame, spanEnd - burst.Time + after);
                    }
                }
            }

            if (emissionRate > 0f)
            {
                // Each birth gets the part of the frame after its moment, so a stream is even at any frame rate.
                float carried = emitCarry + emissionRate * span;
                // At rate 10 with no carry, a 0.25 s span gives 2.5: two births, at 0.1 and 0.2 s,
                // and 0.5 carried, which puts the next span's first birth 0.05 s in.
                int births = (int)carried;
                for (int k = 0; k < births; k++)
                {
                    float bornAt = (k + 1 - emitCarry) / emissionRate;
                    Spawn(frame, MathF.Max(span - bornAt, 0f) + after);
                }

                emitCarry = carried - births;
            }

            cycleTime = spanEnd;
            remaining = after;
            if (cycleTime >= duration)
            {
                cycleTime = 0f;
                emitting = Loop;
            }
        }
    }

    private void Spawn(in SpawnFrame frame, float age)
    {
        if (particles is null || particles.Length != maxParticles)
        {
            Array.Resize(ref particles, maxParticles);
        }

        // Returns before any random draw, so births skipped at the limit don't advance the
        // sequence.
        if (count >= maxParticles)
        {
            return;
        }

        if (!seeded)
        {
            random = new ParticleRandom(Seed);
            seeded = true;
        }

        // The draws from here on follow a fixed order; adding, removing or reordering one changes
        // what a given seed replays.
        var local = EmitFromRect ? frame.RectMin + frame.RectSize * new Vector2(random.NextFloat(), random.NextFloat()) : Vector2.Zero;
        float angle = (Direction + (random.NextFloat() - 0.5f) * Spread) * DegToRad;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var position = local;
        if (SimulateInWorld)
        {
            position = Vector2.Transform(local, frame.World);
            var turned = Vector2.TransformNormal(direction, frame.World);
            // Normalizing drops the node's scale, so StartSpeed stays in world units; a matrix
            // that flattens the direction to zero keeps the unturned one.
            direction = turned.LengthSquared() > 0f ? Vector2.Normalize(turned) : direction;
        }

        var startColor = StartColors.Count > 0 ? StartColors[random.NextInt(StartColors.Count)] : Color.White;
        var p = new Particle
        {
            Position = position,
            Velocity = direction * random.Range(StartSpeed),
            StartSize = random.Range(StartSize),
            Rotation = random.Range(StartRotation),
            AngularVelocity = random.Range(AngularVelocity),
            Lifetime = random.Range(Lifetime),
            StartColor = startColor,
            SpriteIndex = Sprites.Count > 0 ? random.NextInt(Sprites.Count) : 0,
            Age = age,
        };

        if (p.Age >= p.Lifetime)
        {
            return;
        }

        // Needed even at age 0, because this call is what sets Size and Color.
        Move(ref p, age, frame.Gravity);
        particles[count++] = p;
    }

    private void Move(ref Particle p, float dt, Vector2 gravity)
    {
        p.Velocity += gravity * dt;
        p.Position += p.Velocity * dt;
        p.Rotation += p.AngularVelocity * dt;
        float t = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        p.Size = p.StartSize * (SizeOverLifeStart + (SizeOverLifeEnd - SizeOverLifeStart) * t);
        p.Color = p.StartColor * Color.Lerp(ColorOverLifeStart, ColorOverLifeEnd, t);
    }

    /// <summary>What a frame's births need from the node, read once per frame.</summary>
    private readonly struct SpawnFrame
    {
        public SpawnFrame(ParticleEffect effect)
        {
            var node = effect.Node;
            World = node.WorldMatrix;
            (RectMin, RectSize) = node.LocalRect;
            var down = new Vector2(0f, -effect.Gravity);
            if (effect.SimulateInWorld || effect.Gravity == 0f)
            {
                Gravity = down;
            }
            else
            {
                // The screen's down seen from the node's frame, so a turned emitter still pours downwards.
                var local = Matrix3x2.Invert(World, out var inverse) ? Vector2.TransformNormal(new Vector2(0f, -1f), inverse) : new Vector2(0f, -1f);
                // Only the direction comes from the inverse; normalizing it keeps the node's scale
                // from changing the strength of Gravity.
                Gravity = local.LengthSquared() > 0f ? Vector2.Normalize(local) * effect.Gravity : down;
            }
        }

        public Matrix3x2 World { get; }

        public Vector2 RectMin { get; }

        public Vector2 RectSize { get; }

        public Vector2 Gravity { get; }
    }
}
