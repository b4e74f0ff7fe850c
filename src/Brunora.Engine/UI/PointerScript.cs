using System.Numerics;

namespace Brunora.Engine.UI;

/// <summary>
/// The finger moves that drive a game from outside (the test driver, the autoplay hand), one
/// <see cref="PointerStep"/> a frame. A caller submits each step and runs a frame before asking for the
/// next, so a target given as a function is read anew every frame: one that moves while the finger
/// travels is still hit.
/// </summary>
public static class PointerScript
{
    /// <summary>Frames a drag spends moving from the item to the target: about a child's quick swipe.</summary>
    public const int DragMoveFrames = 12;

    /// <summary>A press and a release on the same point.</summary>
    public static IEnumerable<PointerStep> Tap(Vector2 at)
    {
        yield return PointerStep.Down(at);
        yield return PointerStep.Up(at);
    }

    /// <summary>
    /// Presses at <paramref name="start"/>, carries the finger to <paramref name="end"/>, holds still over it
    /// for a frame (so the target's trigger sees the item before the drop) and lets go there.
    /// </summary>
    public static IEnumerable<PointerStep> Drag(Vector2 start, Func<Vector2> end) => Carry(start, [end]);

    /// <summary>
    /// Presses at <paramref name="start"/> and carries the finger over each stop in turn, each leg in
    /// <paramref name="legFrames"/> even steps, holding still over each stop for <paramref name="holdFrames"/>
    /// frames so its trigger sees the item; lets go over the last.
    /// </summary>
    public static IEnumerable<PointerStep> Carry(Vector2 start, IReadOnlyList<Func<Vector2>> stops, int legFrames = DragMoveFrames, int holdFrames = 1)
    {
        ArgumentNullException.ThrowIfNull(stops);
        ArgumentOutOfRangeException.ThrowIfLessThan(legFrames, 1);
        yield return PointerStep.Down(start);
        var last = start;
        foreach (var stop in stops)
        {
            foreach (var step in Slide(last, stop, legFrames))
            {
                yield return step;
            }

            last = stop();
            for (int i = 0; i < holdFrames; i++)
            {
                yield return PointerStep.Down(last);
            }
        }

        yield return PointerStep.Up(last);
    }

    /// <summary>The pressed finger's way from <paramref name="from"/> to <paramref name="to"/> in <paramref name="frames"/> even steps, ending there.</summary>
    public static IEnumerable<PointerStep> Slide(Vector2 from, Func<Vector2> to, int frames = DragMoveFrames)
    {
        ArgumentNullException.ThrowIfNull(to);
        for (int i = 1; i <= frames; i++)
        {
            yield return PointerStep.Down(Vector2.Lerp(from, to(), (float)i / frames));
        }
    }

    /// <inheritdoc cref="Slide(Vector2, Func{Vector2}, int)"/>
    public static IEnumerable<PointerStep> Slide(Vector2 from, Vector2 to) => Slide(from, () => to);
}
