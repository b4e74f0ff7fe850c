using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;

namespace Brunora.Testing;

/// <summary>
/// A seeded random child at the screen: it taps whatever it can reach, drags items onto things (often
/// the wrong ones), scribbles, waits, presses back and leaves and comes back to the game, one event at
/// a time, through the real pointer. The same seed plays the same game. <see cref="Play"/> fails with a
/// <see cref="RandomChildException"/> naming the seed, the scene, the time and the last events when a
/// frame throws, an error is logged, or a kitchen scene leaves the child nothing to do for
/// <see cref="StuckSeconds"/>.
/// </summary>
public sealed class RandomChild
{
    private const int RecentEvents = 8;

    private readonly Random random;
    private readonly List<ChildEvent> events = [];
    private readonly HashSet<string> scenesVisited = [];
    private double nothingToDoSince = double.NaN;

    /// <param name="runner">The game to play; the child starts wherever it is.</param>
    /// <param name="seed">The same seed plays the same events.</param>
    public RandomChild(GameRunner runner, int seed)
    {
        ArgumentNullException.ThrowIfNull(runner);
        Runner = runner;
        Seed = seed;
        random = new Random(seed);
    }

    public GameRunner Runner { get; }

    public int Seed { get; }

    /// <summary>Seconds (of real time) a kitchen may leave the child nothing to do before the run fails.</summary>
    public float StuckSeconds { get; init; } = 30f;

    /// <summary>Called after every frame the child runs (checks of your own: throw to fail the run).</summary>
    public Action<RandomChild>? EachFrame { get; set; }

    /// <summary>Called after every event, with the event.</summary>
    public Action<ChildEvent>? EventDone { get; set; }

    /// <summary>Every event so far, in order.</summary>
    public IReadOnlyList<ChildEvent> Events => events;

    /// <summary>The scenes the child has been in.</summary>
    public IReadOnlySet<string> ScenesVisited => scenesVisited;

    /// <summary>Real seconds since the game started (the clock a frozen dialog does not stop).</summary>
    public double RealTime => Runner.Game.Clock.UnscaledTime;

    private EventSystem Pointer =>
        Runner.Game.FindSystem<EventSystem>() ?? throw new InvalidOperationException("The game has no event system.");

    /// <summary>Plays <paramref name="count"/> events.</summary>
    public void Play(int count)
    {
        for (int i = 0; i < count; i++)
        {
            PlayOne();
        }
    }

    /// <summary>
    /// What the child could press or drag now: every active node with an enabled pointer handler (items
    /// only while they can be dragged) whose centre is on screen and not covered by something else.
    /// </summary>
    public IReadOnlyList<Node> ThingsToDo()
    {
        var found = new List<Node>();
        foreach (var root in Runner.Game.Scenes.AllRoots())
        {
            Collect(root, found, IsHandler);
        }

        return [.. found.Where(IsReachable)];
    }

    /// <summary>Whether the open scene is a kitchen and the child can do nothing there but open the settings.</summary>
    public bool KitchenHasNothingToDo()
        => Runner.Game.Scenes.Find(ItemMessages.Receiver)?.GetComponent<RecipeSceneController>() is not null
            && ThingsToDo().All(IsSettingsChrome);

    private void PlayOne()
    {
        var things = ThingsToDo();
        var items = things.Where(n => n.GetComponent<Item>() is not null).ToList();
        int roll = random.Next(100);
        if (roll < 35 && things.Count > 0)
        {
            var thing = Pick(things);
            Record("tap", thing.PathName);
            Tap(ScreenPointOf(thing));
        }
        else if (roll < 65 && items.Count > 0)
        {
            var item = Pick(items);
            var target = DropTarget(item);
            Record("drag", $"{item.PathName} -> {target?.PathName ?? "somewhere"}");
            Drag(ScreenPointOf(item), target is null ? RandomScreenPoint() : ScreenPointOf(target));
        }
        else if (roll < 75)
        {
            var at = RandomScreenPoint();
            Record("tap", $"({at.X:0}, {at.Y:0})");
            Tap(at);
        }
        else if (roll < 85)
        {
            Record("scribble", things.Count > 0 ? Pick(things).PathName : "the screen");
            Scribble(things.Count > 0 ? ScreenPointOf(Pick(things)) : RandomScreenPoint());
        }
        else if (roll < 96)
        {
            float seconds = 0.2f + (float)random.NextDouble() * 2.8f;
            Record("wait", $"{seconds:0.0} s");
            Frames((int)(seconds / GameRunner.FrameSeconds));
        }
        else if (roll < 99)
        {
            Record("back", "");
            Pointer.SubmitBack();
            Frames(1);
        }
        else
        {
            Record("leave and come back", "");
            Runner.SetPaused(true);
            Frames(10);
            Runner.SetPaused(false);
            Frames(1);
        }

        EventDone?.Invoke(events[^1]);
    }

    // Mostly something the item can overlap (a trigger somewhere in the scene), sometimes just anywhere.
    private Node? DropTarget(Node item)
    {
        if (random.Next(4) == 0)
        {
            return null;
        }

        var triggers = new List<Node>();
        foreach (var root in Runner.Game.Scenes.SceneRoots)
        {
            Collect(root, triggers, node => node.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } && !IsWithin(node, item));
        }

        return triggers.Where(t => IsOnScreen(ScreenPointOf(t))).ToList() is { Count: > 0 } onScreen ? Pick(onScreen) : null;
    }

    private void Tap(Vector2 at)
    {
        PointerAt(at, isDown: true);
        Frames(random.Next(0, 6));
        PointerAt(at, isDown: false);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        int steps = random.Next(4, 20);
        PointerAt(from, isDown: true);
        for (int i = 1; i <= steps; i++)
        {
            PointerAt(Vector2.Lerp(from, to, (float)i / steps), isDown: true);
        }

        PointerAt(to, isDown: true);
        PointerAt(to, isDown: false);
    }

    // Rubbing to and fro around a point, as a child stirs or wipes.
    private void Scribble(Vector2 around)
    {
        int strokes = random.Next(10, 60);
        float reach = Runner.Game.Camera.ScreenSize.Y * 0.15f;
        PointerAt(around, isDown: true);
        for (int i = 0; i < strokes; i++)
        {
            var wobble = new Vector2((float)(random.NextDouble() * 2 - 1), (float)(random.NextDouble() * 2 - 1)) * reach;
            PointerAt(Clamp(around + wobble), isDown: true);
        }

        PointerAt(around, isDown: false);
    }

    private void PointerAt(Vector2 screenPoint, bool isDown)
    {
        Pointer.SubmitPointer(screenPoint, isDown);
        Frames(1);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            try
            {
                Runner.Frame();
            }
            catch (Exception e)
            {
                throw Failure($"a frame threw {e.GetType().Name}: {e.Message}", e);
            }

            scenesVisited.Add(Runner.SceneName);
            if (Runner.Game.FirstError is { } error)
            {
                throw Failure($"an error was logged: {error.Category}: {error.Message}");
            }

            CheckSomethingToDo();
            EachFrame?.Invoke(this);
        }
    }

    // Looking for things to do is the costly part of a frame: a few times a second is enough.
    private void CheckSomethingToDo()
    {
        if (Runner.Game.Clock.FrameCount % 15 != 0)
        {
            return;
        }

        if (!KitchenHasNothingToDo())
        {
            nothingToDoSince = double.NaN;
            return;
        }

        if (double.IsNaN(nothingToDoSince))
        {
            nothingToDoSince = RealTime;
        }
        else if (RealTime - nothingToDoSince > StuckSeconds)
        {
            throw Failure($"the kitchen has left nothing to do for {StuckSeconds:0} s");
        }
    }

    private void Record(string kind, string target)
        => events.Add(new ChildEvent(events.Count, kind, target, Runner.SceneName, RealTime));

    /// <summary>A failure of this run: what went wrong, where, and the events that led to it.</summary>
    public RandomChildException Failure(string what, Exception? inner = null)
    {
        var recent = string.Join(Environment.NewLine, events.TakeLast(RecentEvents).Select(e => $"  {e}"));
        return new RandomChildException(
            $"Random child {Seed}: {what} (scene \"{Runner.SceneName}\", {RealTime:0.00} s, after {events.Count} events). Last events:{Environment.NewLine}{recent}",
            inner);
    }

    private T Pick<T>(IReadOnlyList<T> list) => list[random.Next(list.Count)];

    private Vector2 RandomScreenPoint()
    {
        var size = Runner.Game.Camera.ScreenSize;
        return new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
    }

    private Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, Runner.Game.Camera.ScreenSize - Vector2.One);

    private Vector2 ScreenPointOf(Node node) => Runner.ScreenPointOf(node);

    private bool IsOnScreen(Vector2 point)
        => point.X >= 0f && point.Y >= 0f && point.X < Runner.Game.Camera.ScreenSize.X && point.Y < Runner.Game.Camera.ScreenSize.Y;

    private bool IsReachable(Node node)
    {
        var at = ScreenPointOf(node);
        return IsOnScreen(at) && UiRaycaster.Raycast(Runner.Game, at) is { } hit && IsWithin(hit, node);
    }

    private static bool IsHandler(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (component is Item item ? item.canDrag : component is IPointerDownHandler or IPointerClickHandler or IDragHandler)
            {
                return true;
            }
        }

        return false;
    }

    // The gear and its menu are in every kitchen: they are not what the kitchen offers.
    private static bool IsSettingsChrome(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Name == "Settings")
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static void Collect(Node node, List<Node> found, Func<Node, bool> wanted)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return;
        }

        if (wanted(node))
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            Collect(child, found, wanted);
        }
    }
}

/// <summary>One thing the random child did: its number, kind, what it aimed at, the scene and the real time it began.</summary>
public readonly record struct ChildEvent(int Index, string Kind, string Target, string Scene, double Time)
{
    public override string ToString() => $"#{Index} {Time:0.00} s {Scene}: {Kind} {Target}".TrimEnd();
}

/// <summary>A random child's run went wrong: the message names the seed, the scene, the time and the last events.</summary>
public sealed class RandomChildException(string message, Exception? inner = null) : Exception(message, inner);
