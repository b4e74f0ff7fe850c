/*
 * Drives trigger callbacks through whole fixed steps of a PhysicsWorld. Each test places boxes,
 * changes nodes, bodies or colliders between steps, and compares the "enter" and "exit" lines that
 * each box's TriggerLog gathered. A change only shows up in a log once Step has run, so every
 * check follows a step. Each test builds its own world, and nothing is shared between them but the
 * case tables.
 */
using System.Numerics;
using Brunora.Engine.Physics;

namespace Brunora.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Unit boxes reach 0.5 from their centres. The item starts 5 away, moves to 0.5 (overlap),
    /// then to (0.9, 0.2), which still leaves 0.1 by 0.8 shared, then to 5 (apart). The extra steps
    /// at each stop would expose a repeated enter or exit.
    /// </summary>
    [Fact]
    public void An_overlap_enters_once_and_exits_once_on_both_sides()
    {
        var world = new PhysicsWorld();
        var (item, itemLog) = world.Box("Item", new Vector2(-5f, 0f), Vector2.One, body: true);
        var (_, bowlLog) = world.Box("Bowl", Vector2.Zero, Vector2.One);

        world.Step(3);
        item.Position = new Vector3(0.5f, 0f, 0f);
        world.Step(5);
        item.Position = new Vector3(0.9f, 0.2f, 0f); // still inside: nothing new
        world.Step(3);
        item.Position = new Vector3(5f, 0f, 0f);
        world.Step(3);

        Assert.Equal(["enter Bowl", "exit Bowl"], itemLog.Lines);
        Assert.Equal(["enter Item", "exit Item"], bowlLog.Lines);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The texts are keys for the switch in the test below. "no body on either" has no case there,
    /// so it runs with the two boxes just as they were built.
    /// </summary>
    public static TheoryData<string, bool> BodyCases => new()
    {
        { "no body on either", false },
        { "body on one", true },
        { "bodies on both", true },
        { "body on the parent of one", true },
        { "both solid", false },
        { "one solid, one trigger", true },
        { "body disabled", false },
        { "two colliders of one body", false },
    };

    [Theory]
    [MemberData(nameof(BodyCases))]
    public void Overlaps_are_reported_only_with_a_body_and_a_trigger(string setup, bool reported)
    {
        var world = new PhysicsWorld();
        var (a, aLog) = world.Box("A", Vector2.Zero, Vector2.One);
        // B covers x from 0 to 1 and A from -0.5 to 0.5, so the shapes overlap in every case and
        // only the body and trigger setup can decide the result.
        var (b, _) = world.Box("B", new Vector2(0.5f, 0f), Vector2.One);
        switch (setup)
        {
            case "body on one":
                a.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                break;
            case "bodies on both":
                // No body type is set here, so gravity is switched off to keep it from moving the
                // boxes during the steps.
                a.AddComponent<Rigidbody2D>().GravityScale = 0f;
                b.AddComponent<Rigidbody2D>().GravityScale = 0f;
                break;
            case "body on the parent of one":
                var holder = world.Place("Holder", Vector2.Zero, Vector2.One);
                holder.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                // Holder and A both sit at the origin, so taking a new parent leaves A where it
                // was. The body is then found on an ancestor of the collider's node.
                a.SetParent(holder);
                break;
            case "both solid":
                a.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                // The boxes start as triggers, which the "body on one" case relies on, so a solid
                // collider has to be asked for.
                a.GetComponent<Collider2D>()!.IsTrigger = false;
                b.GetComponent<Collider2D>()!.IsTrigger = false;
                break;
            case "one solid, one trigger":
                a.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                a.GetComponent<Collider2D>()!.IsTrigger = false;
                break;
            case "body disabled":
                var disabled = a.AddComponent<Rigidbody2D>();
                disabled.BodyType = RigidbodyType2D.Kinematic;
                // Disabled before the first step, so no step runs with this body enabled.
                disabled.Enabled = false;
                break;
            case "two colliders of one body":
                // B becomes a child of A, which then gets the only body. Both colliders hang on
                // that body, and a body does not trigger with itself.
                b.SetParent(a);
                a.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                break;
        }

        // The second step would add another "enter B" if a lasting overlap were reported again.
        world.Step(2);

        Assert.Equal(reported ? ["enter B"] : [], aLog.Lines);
    }

    [Fact]
    public void Removing_the_body_ends_the_overlap_and_adding_it_again_starts_one()
    {
        var world = new PhysicsWorld();
        var (item, itemLog) = world.Box("Item", Vector2.Zero, Vector2.One);
        world.Box("Bowl", Vector2.Zero, Vector2.One);

        item.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic; // picked up
        world.Step();
        item.GetComponent<Rigidbody2D>()!.Destroy(); // released
        // Without a body the pair no longer counts although the boxes have not moved. The second
        // step checks that the exit comes only once.
        world.Step(2);
        item.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        world.Step();

        Assert.Equal(["enter Bowl", "exit Bowl", "enter Bowl"], itemLog.Lines);
    }

    /// <summary>
    /// A node that is deactivated or destroyed takes its own TriggerLog with it and hears nothing.
    /// If only the collider goes, the node's TriggerLog is still live, so both sides hear the exit.
    /// </summary>
    public static TheoryData<string, string[], string[]> EndCases => new()
    {
        // what happens to the target, then what the item and the target hear after their enters
        { "target node deactivated", ["exit Target"], [] },
        { "target node destroyed", ["exit Target"], [] },
        { "target collider disabled", ["exit Target"], ["exit Item"] },
        { "target collider destroyed", ["exit Target"], ["exit Item"] },
        { "item node deactivated", [], ["exit Item"] },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void Ending_a_collider_sends_the_exit_at_the_next_step_to_the_live_sides(string change, string[] itemHears, string[] targetHears)
    {
        var world = new PhysicsWorld();
        var (item, itemLog) = world.Box("Item", Vector2.Zero, Vector2.One, body: true);
        var (target, targetLog) = world.Box("Target", Vector2.Zero, Vector2.One);
        // This step produces the enters. They are cleared so that the lists below hold only what
        // the change causes.
        world.Step();
        itemLog.Lines.Clear();
        targetLog.Lines.Clear();

        var targetCollider = target.GetComponent<Collider2D>()!;
        switch (change)
        {
            case "target node deactivated": target.SetActive(false); break;
            case "target node destroyed": target.Destroy(); break;
            case "target collider disabled": targetCollider.Enabled = false; break;
            case "target collider destroyed": targetCollider.Destroy(); break;
            case "item node deactivated": item.SetActive(false); break;
        }

        world.Step(3);

        Assert.Equal(itemHears, itemLog.Lines);
        Assert.Equal(targetHears, targetLog.Lines);
        // The pair must be forgotten even when one side could not be told.
        Assert.Equal(0, world.Physics.OverlapCount);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void An_enter_handler_may_destroy_deactivate_and_add_colliders_without_breaking_the_step()
    {
        var world = new PhysicsWorld();
        var (_, itemLog) = world.Box("Item", Vector2.Zero, Vector2.One, body: true);
        // All three targets overlap the item and one another, but only the item has a body, so the
        // targets form no pairs among themselves.
        var targets = new[] { "First", "Second", "Third" }
            .Select((name, i) => world.Box(name, new Vector2(0.1f * i, 0f), Vector2.One))
            .ToArray();
        itemLog.OnEnter = met =>
        {
            // TriggerLog adds its line before it calls OnEnter, so the count is 1 at the first
            // meeting. Entering "Added" makes it 2 and stops here.
            if (itemLog.Lines.Count > 1)
            {
                return;
            }

            // Whatever the item meets first takes the other targets away and puts a new one down.
            for (int i = 0; i < targets.Length; i++)
            {
                var node = targets[i].Node;
                if (node == met.Node)
                {
                    continue;
                }

                // Mixes both ways of removal where it can: if First is met, Second is deactivated
                // and Third destroyed; if Second is met, First and Third are both destroyed. The
                // test does not depend on which comes first.
                if (i % 2 == 0)
                {
                    node.Destroy();
                }
                else
                {
                    node.SetActive(false);
                }
            }

            world.Box("Added", Vector2.Zero, Vector2.One);
        };

        world.Step(3);

        Assert.Equal(2, itemLog.Lines.Count);
        Assert.Equal("enter Added", itemLog.Lines[1]);
        Assert.Single(targets, t => t.Log.Lines.Count > 0); // the others never heard of the item: no enter, no exit
        // The item with the target it met, and the item with "Added".
        Assert.Equal(2, world.Physics.OverlapCount);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_side_still_hears()
    {
        var world = new PhysicsWorld();
        var (_, itemLog) = world.Box("Item", Vector2.Zero, Vector2.One, body: true);
        var (_, bowlLog) = world.Box("Bowl", Vector2.Zero, Vector2.One);
        // The item's own line is already written when this throws, so the bowl's log is what shows
        // that the step went on.
        itemLog.OnEnter = _ => throw new InvalidOperationException("boom");

        world.Step();

        Assert.Equal(["enter Item"], bowlLog.Lines);
        Assert.Contains(world.Errors, e => e.Message.Contains("OnTriggerEnter2D") && e.Message.Contains("boom"));
    }

    [Fact]
    public void Rotated_boxes_report_only_when_their_shapes_meet()
    {
        var world = new PhysicsWorld();
        // Two unit boxes turned 45°: diamonds whose facing sides lie on x + y = const.
        var (_, diamondLog) = world.Box("Diamond", Vector2.Zero, Vector2.One, angle: 45f, body: true);
        // Along the (1, 1) diagonal the centres are 1.6 / √2 ≈ 1.13 apart and each box reaches
        // 0.5, which leaves the gap of 0.13.
        var (target, _) = world.Box("Target", new Vector2(1.0f, 0.6f), Vector2.One, angle: 45f);

        world.Step(); // bounds overlap, the sides are 0.13 apart
        Assert.Empty(diamondLog.Lines);

        // Now 1.3 / √2 ≈ 0.92, less than the 1.0 both boxes reach together.
        target.Position = new Vector3(0.8f, 0.5f, 0f); // sides now cross by 0.08
        world.Step();
        Assert.Equal(["enter Target"], diamondLog.Lines);
    }
}
