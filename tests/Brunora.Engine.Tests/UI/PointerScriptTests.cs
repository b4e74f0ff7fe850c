/*
 * Checks the pointer steps that PointerScript yields for a drag to one target and for a carry over
 * several stops. Two tests collect the whole script with ToList and compare its length and the
 * points at chosen indexes. The moving-target test walks the sequence lazily instead and shifts
 * the target between steps, which shows when each point is read.
 */
using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public sealed class PointerScriptTests
{
    [Fact]
    public void A_drag_presses_moves_in_twelve_even_steps_holds_still_over_the_target_and_lets_go_there()
    {
        var steps = PointerScript.Drag(new Vector2(0f, 0f), () => new Vector2(120f, 60f)).ToList();

        // One press, twelve moves, one hold and one release make 15; move i lies i/12 of the way,
        // so step 1 is at (10, 5).
        Assert.Equal(15, steps.Count);
        Assert.Equal(PointerStep.Down(Vector2.Zero), steps[0]);
        Assert.Equal(PointerStep.Down(new Vector2(10f, 5f)), steps[1]);
        Assert.Equal(PointerStep.Down(new Vector2(60f, 30f)), steps[6]);
        Assert.Equal(PointerStep.Down(new Vector2(120f, 60f)), steps[12]);
        Assert.Equal(PointerStep.Down(new Vector2(120f, 60f)), steps[13]);
        Assert.Equal(PointerStep.Up(new Vector2(120f, 60f)), steps[14]);
    }

    [Fact]
    public void A_target_that_moves_while_the_finger_travels_is_read_again_for_every_step()
    {
        float targetX = 120f;
        var seen = new List<PointerStep>();
        // ToList would draw out the whole script before the target could move, so the loop has to
        // take one step at a time.
        foreach (var step in PointerScript.Drag(Vector2.Zero, () => new Vector2(targetX, 0f)))
        {
            seen.Add(step);
            targetX += 12f; // the frame that runs between two steps moves the target
        }

        // Step i lerps i/12 of the way to the target as it is when the step is asked for.
        Assert.Equal(10f + 1f, seen[1].ScreenPoint.X, 3);
        Assert.Equal(120f + 12f * 12f, seen[12].ScreenPoint.X, 3);
        // The release reuses the point read for the hold at step 13, which gives 276; a fresh read
        // would give 288.
        Assert.Equal(120f + 12f * 13f, seen[14].ScreenPoint.X, 3);
    }

    [Fact]
    public void A_carry_goes_over_each_stop_in_turn_holding_still_on_each()
    {
        var via = new Vector2(40f, 0f);
        var end = new Vector2(40f, 80f);

        var steps = PointerScript.Carry(Vector2.Zero, [() => via, () => end], legFrames: 4, holdFrames: 2).ToList();

        Assert.Equal(1 + 4 + 2 + 4 + 2 + 1, steps.Count);
        Assert.Equal(PointerStep.Down(new Vector2(10f, 0f)), steps[1]);
        // Index 4 is the arrival at the first stop and 5 and 6 are its two holds. The second leg
        // starts from that stop, so step 7 is a quarter of the way to the end.
        Assert.Equal([PointerStep.Down(via), PointerStep.Down(via), PointerStep.Down(via)], steps[4..7]);
        Assert.Equal(PointerStep.Down(new Vector2(40f, 20f)), steps[7]);
        Assert.Equal(PointerStep.Up(end), steps[^1]);
        Assert.All(steps[..^1], step => Assert.True(step.IsDown));
    }
}
