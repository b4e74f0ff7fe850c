/*
 * Tests particle effects by stepping a game that contains a ParticleSystem2D. Effect builds a node
 * with a configured component, Run advances the game in frames of 1/60 s, and the tests read the
 * particles back from the effect. Emission starts through Play, through PlayOnAwake or through a
 * direct Emit for an exact number. The cases range from rates, bursts and lifetimes to world and
 * local simulation, repeatable seeds and memory use.
 */
using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;

namespace Brunora.Engine.Tests.Effects;

public class ParticleEffectTests
{
    private const float Frame = 1f / 60f;

    private readonly GameInstance game = new();

    public ParticleEffectTests() => game.AddSystem(new ParticleSystem2D());

    /// <summary>
    /// PlayOnAwake is off before setup runs, so a test can still turn it on. Setup comes before
    /// AddComponent, so the settings are in place when the component joins its node.
    /// </summary>
    private ParticleEffect Effect(Action<ParticleEffect> setup, string name = "Effect")
    {
        var node = game.CreateRoot(name);
        var effect = new ParticleEffect { PlayOnAwake = false };
        setup(effect);
        node.AddComponent(effect);
        return effect;
    }

    private void Run(float seconds, Action? eachFrame = null)
    {
        // Rounding keeps the frame count right when the float division lands just under a whole
        // number: 0.1 s gives 6 frames and 0.5 s gives 30. The callback runs after each frame and
        // sees its result.
        for (int i = 0, frames = (int)MathF.Round(seconds / Frame); i < frames; i++)
        {
            game.Frame(Frame);
            eachFrame?.Invoke();
        }
    }

    [Theory]
    [InlineData(30f, 2f)]
    [InlineData(100f, 1.5f)]
    [InlineData(7f, 3f)]
    public void A_rate_emits_rate_times_time(float rate, float seconds)
    {
        var effect = Effect(e => { e.EmissionRate = rate; e.Lifetime = 100f; e.MaxParticles = 1000; });
        effect.Play();

        Run(seconds);

        // A lifetime of 100 s and a cap of 1000 keep deaths and capping out of the count. The
        // slack of one covers a particle due right at the end: 7 per second over 3 s may give 20
        // to 22.
        Assert.InRange(effect.ParticleCount, rate * seconds - 1f, rate * seconds + 1f);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_the_count_settles_at_rate_times_mean_life()
    {
        var effect = Effect(e => { e.EmissionRate = 100f; e.Lifetime = new FloatRange(0.5f, 1f); });
        effect.Play();
        float oldest = 0f;

        Run(3f, () =>
        {
            foreach (var p in effect.Particles)
            {
                Assert.True(p.Age < p.Lifetime);
                Assert.InRange(p.Lifetime, 0.5f, 1f);
                oldest = MathF.Max(oldest, p.Age);
            }
        });

        // The oldest age seen has to come close to 1 s, which shows that long-lived particles are
        // not removed early.
        Assert.InRange(oldest, 0.9f, 1f);
        Assert.InRange(effect.ParticleCount, 60, 90); // 100/s × 0.75 s
    }

    [Fact]
    public void Stop_lets_live_particles_finish_then_the_effect_stops_playing()
    {
        var effect = Effect(e => { e.EmissionRate = 50f; e.Lifetime = 1f; });
        effect.Play();
        Run(1f);

        effect.Stop();
        int atStop = effect.ParticleCount;
        int last = atStop;
        bool neverGrew = true;
        // Compared frame by frame, because a late emission could be hidden by deaths if only the
        // final count were checked.
        Run(0.5f, () => { neverGrew &= effect.ParticleCount <= last; last = effect.ParticleCount; });
        bool playingHalfWay = effect.IsPlaying;
        // Together with the half second before, this passes the 1 s lifetime, so particles born
        // just before Stop are gone too.
        Run(0.6f);

        Assert.True(atStop > 40);
        Assert.True(neverGrew);
        Assert.True(playingHalfWay);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData(false, 15)] // one cycle: both bursts once
    [InlineData(true, 30)]  // second cycle started at 1 s: both bursts again by 1.6 s
    public void Bursts_fire_at_their_time_in_each_cycle(bool loop, int expected)
    {
        var effect = Effect(e =>
        {
            e.EmissionRate = 0f;
            e.Duration = 1f;
            e.Loop = loop;
            e.Lifetime = 100f;
            e.Bursts.Add(new ParticleBurst(0f, 10));
            e.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        effect.Play();

        game.Frame(Frame);
        int first = effect.ParticleCount;
        // With the first frame this ends near 1.62 s. A looping effect has then passed bursts at
        // 0, 0.5, 1 and 1.5 s, 10 + 5 + 10 + 5 = 30; without the loop it ends after one cycle with
        // 15.
        Run(1.6f);

        Assert.Equal(10, first);
        Assert.Equal(expected, effect.ParticleCount);
        Assert.Equal(loop, effect.IsEmitting);
    }

    [Fact]
    public void Play_while_emitting_does_nothing_and_after_the_cycle_plays_again()
    {
        var puff = Effect(e => { e.EmissionRate = 0f; e.Duration = 0.3f; e.Loop = false; e.Lifetime = 5f; e.Bursts.Add(new ParticleBurst(0f, 5)); });

        puff.Play();
        Run(0.1f);
        puff.Play(); // still in its cycle
        Run(0.4f);
        puff.Play(); // the cycle is over: a second puff
        Run(0.1f);

        // Two puffs of 5. Had the second Play restarted the cycle there would be 15, and the 5 s
        // lifetime keeps the first puff alive to be counted.
        Assert.Equal(10, puff.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_towards_the_screen_bottom_in_world_and_in_a_turned_local_frame()
    {
        var inWorld = Effect(e => { e.SimulateInWorld = true; e.StartSpeed = 0f; e.Gravity = 2f; e.Lifetime = 10f; }, "World");
        var inLocal = Effect(e => { e.StartSpeed = 0f; e.Gravity = 2f; e.Lifetime = 10f; }, "Local");
        // After a quarter turn the node's own down is no longer the screen's, so gravity that was
        // not converted to the local frame would show up as movement in x.
        inLocal.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        inWorld.Emit(1);
        inLocal.Emit(1);

        Run(1f);

        var fromWorld = inWorld.Particles[0].Position;
        // Local particles keep their position in the node's frame, so it is converted before the
        // two are compared.
        var fromLocal = inLocal.Node.TransformPoint(inLocal.Particles[0].Position);
        foreach (var position in new[] { fromWorld, fromLocal })
        {
            Assert.Equal(0f, position.X, 4);
            // ½ × 2 × 1² is 1 unit down; the margin takes up the error of moving in frames.
            Assert.InRange(position.Y, -1.05f, -0.95f); // ½ g t²
        }
    }

    [Fact]
    public void World_particles_stay_behind_when_the_node_moves_and_local_ones_move_with_it()
    {
        var inWorld = Effect(e => { e.SimulateInWorld = true; e.StartSpeed = 0f; }, "World");
        var inLocal = Effect(e => e.StartSpeed = 0f, "Local");
        inWorld.Emit(1);
        inLocal.Emit(1);

        // The nodes move after the emission, so the particles were placed while both stood at the
        // origin.
        inWorld.Node.Position = new Vector3(3f, 1f, 0f);
        inLocal.Node.Position = new Vector3(3f, 1f, 0f);
        Run(0.5f);

        Assert.Equal(Vector2.Zero, inWorld.Particles[0].Position);
        Assert.Equal(new Vector2(3f, 1f), inLocal.Node.TransformPoint(inLocal.Particles[0].Position));
    }

    [Fact]
    public void World_particles_leave_along_the_turned_node_direction_inside_the_cone()
    {
        var effect = Effect(e => { e.SimulateInWorld = true; e.Direction = 0f; e.Spread = 40f; e.StartSpeed = 2f; e.Lifetime = 10f; });
        effect.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f); // the node's right is the world's up

        effect.Emit(50);

        foreach (var p in effect.Particles)
        {
            float degrees = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // The spread is the full width of the cone: 40 degrees means 20 to each side of 90.
            Assert.InRange(degrees, 70f, 110f);
            Assert.Equal(2f, p.Velocity.Length(), 4);
        }
    }

    [Fact]
    public void Size_and_colour_follow_the_life_and_sprites_and_colours_are_picked_per_particle()
    {
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        var effect = Effect(e =>
        {
            e.StartSpeed = 0f;
            e.Lifetime = 1f;
            e.StartSize = 0.4f;
            e.SizeOverLifeStart = 1f;
            e.SizeOverLifeEnd = 3f;
            e.ColorOverLifeEnd = Color.Clear;
            e.StartColors.AddRange([red, blue]);
            e.Sprites.AddRange([Engine.Content.Sprite.Placeholder("a"), Engine.Content.Sprite.Placeholder("b"), Engine.Content.Sprite.Placeholder("c")]);
        });
        effect.Emit(40);

        // Half of a 1 s life. The size factor is halfway from 1 to 3, so 0.4 × 2 = 0.8, and alpha
        // is halfway from 1 to 0.
        Run(0.5f);

        var particles = effect.Particles.ToArray();
        Assert.All(particles, p => Assert.Equal(0.8f, p.Size, 2));
        Assert.All(particles, p => Assert.Equal(0.5f, p.Color.A, 2));
        // Which colour is drawn first depends on the seed, so the distinct ones are sorted by red,
        // which puts blue first.
        Assert.Equal([blue, red], particles.Select(p => p.StartColor).Distinct().OrderBy(c => c.R));
        Assert.Equal([0, 1, 2], particles.Select(p => p.SpriteIndex).Distinct().Order());
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        ParticleEffect Make(int seed) => Effect(e => { e.Seed = seed; e.Spread = 360f; e.StartSpeed = new FloatRange(1f, 4f); e.EmissionRate = 40f; });
        var a = Make(7);
        var b = Make(7);
        var c = Make(8);
        a.Play();
        b.Play();
        c.Play();

        // The three effects advance in the same frames, so the equal seeds match only if one
        // effect's random draws do not disturb another's.
        Run(1f);

        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles.ToArray(), c.Particles.ToArray());
    }

    [Fact]
    public void Max_particles_caps_the_count_and_switching_the_node_off_clears_and_on_replays()
    {
        // About 500 particles are due in the half second that follows, far above the cap.
        var effect = Effect(e => { e.PlayOnAwake = true; e.EmissionRate = 1000f; e.MaxParticles = 25; });
        Run(0.5f);
        int capped = effect.ParticleCount;

        effect.Node.SetActive(false);
        bool playingWhileOff = effect.IsPlaying;
        // No frame runs after this, so the effect must start emitting again as part of being
        // switched on.
        effect.Node.SetActive(true);

        Assert.Equal(25, capped);
        Assert.False(playingWhileOff);
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        var system = game.FindSystem<ParticleSystem2D>()!;
        var effect = Effect(e => { e.SimulateInWorld = true; e.EmissionRate = 200f; e.Lifetime = 0.5f; e.Spread = 90f; e.Gravity = 3f; e.Bursts.Add(new ParticleBurst(0.2f, 30)); e.Duration = 1f; });
        effect.Play();
        // Two full cycles with their bursts run first, so that storage has grown to its working
        // size before anything is measured.
        Run(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the clock and the particle system directly, which leaves the rest of the game's
        // frame out of the measurement. The 120 steps cover 2 s and so include bursts.
        for (int i = 0; i < 120; i++)
        {
            game.Clock.Advance(Frame);
            system.Step(game);
        }

        // Guards against measuring an idle effect: 200 per second living 0.5 s keeps about 100
        // particles alive.
        Assert.True(effect.ParticleCount > 50);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
