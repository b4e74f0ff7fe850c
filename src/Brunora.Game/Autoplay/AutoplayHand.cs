using System.Collections;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Ads.House;

namespace Brunora.Game.Autoplay;

/// <summary>
/// The pointer an autoplay script moves: each step is a routine that submits pointer states to the event
/// system, one per frame, as a child's finger would. Nodes are found by name in the loaded scenes; a
/// step first waits until its node is there and active. <see cref="Step"/> names the step under way, so
/// a run that gets stuck can say where. A full-screen ad that comes up meanwhile is closed with its ✕
/// as a child would, once the ✕ shows, before the hand goes on.
/// </summary>
/// <param name="game">The game the hand plays.</param>
/// <param name="pressing">Told of each node just before the hand presses it (a tap's button, a drag's item).</param>
public sealed class AutoplayHand(GameInstance game, Action<Node>? pressing = null)
{
    public GameInstance Game { get; } = game;

    /// <summary>What the hand is doing or waiting for now.</summary>
    public string Step { get; private set; } = "starting";

    /// <summary>
    /// Run before every tap and drag, when the scene waits for the child: a test's way to do something
    /// else there first (leave the game alone, drop the item beside its target). Given the node about to be
    /// tapped or dragged, and the drag's target (null for a tap).
    /// </summary>
    public Func<Node, Node?, IEnumerator>? BeforeMove { get; set; }

    private EventSystem Pointer =>
        Game.FindSystem<EventSystem>() ?? throw new InvalidOperationException("The game has no event system.");

    /// <summary>The active node of that name in the loaded scenes, or null.</summary>
    public Node? Find(string name) => Game.Scenes.Find(name) is { ActiveInHierarchy: true } node ? node : null;

    /// <summary>Waits until the named node is there and active.</summary>
    public IEnumerator WaitFor(string name)
    {
        Step = $"waiting for \"{name}\"";
        while (Find(name) is null)
        {
            yield return NextFrame();
        }
    }

    /// <summary>Waits until <paramref name="condition"/> holds; <paramref name="description"/> names it if the run gets stuck.</summary>
    public IEnumerator WaitUntil(Func<bool> condition, string description)
    {
        Step = $"waiting until {description}";
        while (!condition())
        {
            yield return NextFrame();
        }
    }

    /// <summary>Waits this many seconds of real time (hints and slides run meanwhile).</summary>
    public IEnumerator Wait(float seconds)
    {
        Step = $"waiting {seconds:0.##} s";
        double until = Game.Clock.UnscaledTime + seconds;
        while (Game.Clock.UnscaledTime < until)
        {
            yield return NextFrame();
        }
    }

    /// <summary>Presses and releases on the centre of the named node.</summary>
    public IEnumerator Tap(string name)
    {
        yield return WaitFor(name);
        if (BeforeMove is { } before)
        {
            yield return before(Find(name)!, null);
            yield return WaitFor(name);
        }

        yield return Tap(Find(name)!);
    }

    /// <summary>Presses and releases on the centre of <paramref name="node"/> (one of several of the same name).</summary>
    public IEnumerator Tap(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        yield return CloseShownAd();
        Step = $"tapping \"{node.Name}\"";
        pressing?.Invoke(node);
        yield return Play(PointerScript.Tap(ScreenPointOf(node)));
    }

    /// <summary>Presses the named item, carries it over a few frames to the centre of the named target, and lets go there.</summary>
    public IEnumerator Drag(string itemName, string targetName)
    {
        yield return WaitFor(itemName);
        yield return Drag(Find(itemName)!, targetName);
    }

    /// <summary>As <see cref="Drag(string, string)"/>, for one of several items of the same name.</summary>
    public IEnumerator Drag(Node item, string targetName)
    {
        ArgumentNullException.ThrowIfNull(item);
        yield return WaitFor(targetName);
        if (BeforeMove is { } before)
        {
            yield return before(item, Find(targetName));
        }

        yield return CloseShownAd();
        Step = $"dragging \"{item.Name}\" onto \"{targetName}\"";
        pressing?.Invoke(item);
        var start = ScreenPointOf(item);
        var lastSeen = start;
        // Should the target go while the item travels, the finger heads on for where it was last seen.
        Vector2 Target() => Find(targetName) is { } target ? lastSeen = ScreenPointOf(target) : lastSeen;
        yield return Play(PointerScript.Drag(start, Target));
    }

    /// <summary>Plays a scripted finger, one step a frame.</summary>
    public IEnumerator Play(IEnumerable<PointerStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (var step in steps)
        {
            Pointer.SubmitPointer(step.ScreenPoint, step.IsDown);
            yield return null;
        }
    }

    /// <summary>Closes a full-screen ad that is up: waits for its ✕ and presses it.</summary>
    public IEnumerator CloseShownAd()
    {
        while (ShownAd() is { } ad)
        {
            Step = $"closing \"{ad.Name}\"";
            if (ad.Find(HouseFullScreenLayout.CloseName) is { ActiveInHierarchy: true } close)
            {
                yield return Play(PointerScript.Tap(ScreenPointOf(close)));
            }
            else
            {
                yield return null;
            }
        }
    }

    private Node? ShownAd() => Find(HouseFullScreenLayout.InterstitialName) ?? Find(HouseFullScreenLayout.RewardedName);

    // One frame of waiting; an ad that came up is closed first, since the game stands still under it.
    private IEnumerator NextFrame() => ShownAd() is null ? Once() : CloseShownAd();

    private static IEnumerator Once()
    {
        yield return null;
    }

    private Vector2 ScreenPointOf(Node node) => Game.Camera.WorldToScreen(node.WorldCenter);
}
