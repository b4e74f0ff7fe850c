/*
 * Tests how rigid bodies move under the fixed-step physics. PhysicsWorld places nodes and steps
 * the simulation; the tests give a Rigidbody2D a velocity, force or torque and compare the node's
 * position and angle with values worked out by hand. Other cases drive game frames to check how
 * frame time is turned into steps, and measure that a warmed-up step allocates no memory.
 */
using System.Numerics;
using Brunora.Engine.Physics;

namespace Brunora.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The expected numbers below correspond to a step of 0.02 s: ten steps at speed 1 move a body
    /// by 0.2.
    /// </summary>
    private const float Dt = Physics2D.FixedTimeStep;

    [Fact]
    public void A_body_thrown_up_peaks_at_v_squared_over_2g_and_falls_back()
    {
        var world = new PhysicsWorld();
        var node = world.Place("Peel", Vector2.Zero, Vector2.One);
        var body = node.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(0f, 5f);

        float peak = 0f;
        // Sixty steps are 1.2 s, longer than the 2 × 5 / 9.81 = 1.02 s the body needs to return to
        // its starting height.
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            peak = MathF.Max(peak, node.Position.Y);
        }

        // 25 / 19.62 is about 1.27. The margin is the distance covered in one step at launch
        // speed, 0.1, because the height is sampled only after whole steps.
        float expected = 5f * 5f / (2f * 9.81f);
        Assert.InRange(peak, expected - 5f * Dt, expected + 5f * Dt);
        Assert.True(node.Position.Y < 0f, "it came back down past where it started");
        Assert.True(body.Velocity.Y < -5f);
    }

    [Fact]
    public void A_force_acts_over_one_step_and_a_torque_turns_by_the_inertia()
    {
        var world = new PhysicsWorld();
        var node = world.Place("Peel", Vector2.Zero, Vector2.One);
        var body = node.AddComponent<Rigidbody2D>();
        // Gravity and spin damping are off, so the velocities change through the force and torque
        // alone.
        body.GravityScale = 0f;
        body.AngularDrag = 0f;
        body.Mass = 2f;
        body.Inertia = 4f;

        body.AddForce(new Vector2(30f, 0f));
        body.AddForce(new Vector2(20f, 10f)); // forces add up within a step
        body.AddTorque(2f);
        world.Step();
        var afterOne = body.Velocity;
        float spinAfterOne = body.AngularVelocity;
        world.Step();

        Assert.Equal(50f / 2f * Dt, afterOne.X, 5);
        Assert.Equal(10f / 2f * Dt, afterOne.Y, 5);
        // Torque over inertia gives radians while AngularVelocity is in degrees: 2 / 4 × 0.02 =
        // 0.01 rad/s, about 0.573 degrees per second.
        Assert.Equal(2f / 4f * Dt * 180f / MathF.PI, spinAfterOne, 4);
        Assert.Equal(afterOne, body.Velocity); // cleared after its step
        Assert.Equal(spinAfterOne * 2f * Dt, node.EulerAngles.Z, 4);
        // Both steps move the body at 0.5, 0.02 in all. The first step therefore already uses the
        // velocity it has just computed; moving with the old one would give 0.01.
        Assert.Equal(afterOne.X * 2f * Dt, node.Position.X, 5);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_forces_but_follow_their_velocity()
    {
        var world = new PhysicsWorld();
        var still = world.Place("Still", Vector2.Zero, Vector2.One).AddComponent<Rigidbody2D>();
        still.BodyType = RigidbodyType2D.Kinematic;
        still.AddForce(new Vector2(100f, 100f));
        var moving = world.Place("Moving", Vector2.Zero, Vector2.One).AddComponent<Rigidbody2D>();
        moving.BodyType = RigidbodyType2D.Kinematic;
        moving.Velocity = new Vector2(1f, 0f);

        world.Step(10);

        Assert.Equal(Vector3.Zero, still.Node.Position);
        Assert.Equal(0.2f, moving.Node.Position.X, 4);
        Assert.Equal(0f, moving.Node.Position.Y);
    }

    [Fact]
    public void A_huge_force_is_capped_to_the_largest_travel_per_step()
    {
        var world = new PhysicsWorld();
        var body = world.Place("Peel", Vector2.Zero, Vector2.One).AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.AddForce(new Vector2(100000f, 400000f));
        body.AddTorque(15000f);

        world.Step();

        // The cap is a distance per step, so dividing by the step time gives the speed. It shows
        // in the stored velocity, not only in the distance moved.
        Assert.Equal(world.Physics.MaxTranslationPerStep / Dt, body.Velocity.Length(), 2);
        Assert.Equal(4f, body.Velocity.Y / body.Velocity.X, 3); // direction kept
        Assert.Equal(world.Physics.MaxRotationPerStep / Dt, body.AngularVelocity, 1);
    }

    [Fact]
    public void A_body_under_a_turned_and_scaled_parent_moves_in_world_units()
    {
        var world = new PhysicsWorld();
        var canvas = world.Place("Canvas", new Vector2(1f, 2f), new Vector2(1920f, 1080f), angle: 30f);
        canvas.LocalScale = new Vector3(1f / 108f, 1f / 108f, 1f);
        var child = canvas.CreateChild("Peel");
        // Set in world units after the parent is turned and scaled, so the child starts at (3, 1)
        // in the world and not on the canvas.
        child.Position = new Vector3(3f, 1f, 0f);
        var body = child.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(-1f, 2f);
        body.AngularVelocity = 10f;
        body.AngularDrag = 0f;

        world.Step(50);

        // Fifty steps are 1 s, so x goes from 3 to 2 and y from 1 to 3, untouched by the parent's
        // turn and 1/108 scale. The child starts at the parent's 30 degrees and turns 10 more.
        Assert.Equal(2f, child.Position.X, 3);
        Assert.Equal(3f, child.Position.Y, 3);
        Assert.Equal(40f, child.EulerAngles.Z, 3);
    }

    [Fact]
    public void Steps_are_fixed_carry_the_rest_of_a_frame_and_catch_up_at_most_five()
    {
        var world = new PhysicsWorld();

        world.Game.Frame(0.05f); // two steps, 0.01 carried
        long afterFirst = world.Physics.StepCount;
        world.Game.Frame(0.01f); // the carried rest makes a third
        long afterSecond = world.Physics.StepCount;
        world.Game.Clock.TimeScale = 10f;
        world.Game.Frame(0.1f); // a second of game time: fifty steps due, five run, the rest dropped
        long afterStall = world.Physics.StepCount;
        world.Game.Clock.TimeScale = 1f;
        // Just one step is due here. Had the 45 missed steps been kept, this frame would run five
        // again and the count would reach 13 instead of 9.
        world.Game.Frame(Dt);
        long afterNext = world.Physics.StepCount;
        world.Game.Clock.TimeScale = 0f;
        // With a time scale of 0 no game time passes, so the count stays at 9.
        world.Game.Frame(0.1f);

        Assert.Equal((2L, 3L, 8L, 9L, 9L), (afterFirst, afterSecond, afterStall, afterNext, world.Physics.StepCount));
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        var world = new PhysicsWorld();
        for (int i = 0; i < 100; i++)
        {
            // A ten by ten grid in which the integer division picks the row: box 23 stands at
            // (2.4, 1.6). The spacing of 0.8 is less than the node size of 1, so neighbours can
            // overlap.
            var node = world.Place("Box" + i, new Vector2(i % 10 * 0.8f, i / 10 * 0.8f), Vector2.One, angle: i * 7f);
            if (i % 3 == 0)
            {
                node.AddComponent<CircleCollider2D>().Radius = 0.4f;
            }
            else
            {
                node.AddComponent<BoxCollider2D>();
            }
        }

        var mover = world.Place("Mover", Vector2.Zero, Vector2.One).AddComponent<Rigidbody2D>();
        mover.BodyType = RigidbodyType2D.Kinematic;
        mover.Node.AddComponent<BoxCollider2D>();
        var falling = world.Place("Falling", Vector2.Zero, Vector2.One).AddComponent<Rigidbody2D>();
        falling.Node.AddComponent<EdgeCollider2D>().SetPoints([new(-0.5f, 0f), new(0.5f, 0f)]);

        // Returns the bytes allocated by 100 steps, 2 s of movement. The mover covers 6 by 4 units
        // across the grid, and the falling edge starts at height 8, above the top row at 7.2.
        long Run()
        {
            // The same flight each time, so a later run meets sets and lists already grown to size.
            mover.Node.Position = Vector3.Zero;
            mover.Velocity = new Vector2(3f, 2f);
            falling.Node.Position = new Vector3(4f, 8f, 0f);
            falling.Velocity = Vector2.Zero;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                // The clock has to be advanced by hand because physics is stepped directly; this
                // keeps the rest of the game's frame out of the measurement.
                world.Game.Clock.Advance(Dt);
                world.Physics.Step(world.Game);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Run();
        Run(); // the jump back to the start adds a burst of exits the first run never had
        long allocated = Run();
        // Shapes must really have met, since a world without overlaps would say nothing about the
        // cost of tracking them.
        Assert.True(world.Physics.OverlapCount > 0);
        Assert.Equal(0L, allocated); // the handlers here are silent; what a game's handlers allocate is theirs
    }
}
