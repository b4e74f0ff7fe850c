using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Framework.Hints;

/// <summary>
/// Fills the silences the scene's own hints leave. While the scene waits for the child (something can be
/// pressed or picked up, no hint is showing, nothing is held) and nothing has been pressed for
/// <see cref="IdleSeconds"/> of game time, it shows the current step's hint again: the scene's last drag
/// hint when the item it starts from can still be picked up, else a blink on the first choice that can be
/// pressed (<see cref="choices"/>, then an open decoration bar's thumbnails), else on <see cref="nextButton"/>,
/// else a drag hint from any item that can be picked up to its target in view.
/// A child pressing here and there gets the same hint after <see cref="UnhelpedSeconds"/> without any.
/// The next press on something that answers ends a hint it started; a hint the scene asks for itself is
/// left to the scene.
/// </summary>
public sealed class IdleNudge : Component, IUpdatable
{
    /// <summary>Seconds of silence before the nudge.</summary>
    public const float IdleSeconds = 6f;

    /// <summary>
    /// Seconds without any hint before the nudge, however busy the child is: pressing here and there
    /// without getting on is not the silence the nudge waits for, but it needs the hint as much.
    /// </summary>
    public const float UnhelpedSeconds = 8f;

    /// <summary>How close to a drag hint's start an item must be to count as its item, in world units beyond the item's half size.</summary>
    public const float DragStartReach = 0.5f;

    /// <summary>Seconds between looks while the silence goes on and nothing waits.</summary>
    public const float LookAgainSeconds = 0.5f;

    /// <summary>The scene's hint hand.</summary>
    public Help? help;

    /// <summary>The scene's next button, blinked on when nothing else waits.</summary>
    public Node? nextButton;

    /// <summary>Buttons the scene waits on, in order of preference, before any open decoration bar.</summary>
    public List<Node> choices = [];

    private float silentSeconds;
    private float unhelpedSeconds;
    private int lastPressCount;
    private int ownRequest = -1;
    // Where the scene had the hint node before a blink moved it, while it is moved.
    private Vector3? homePosition;

    /// <summary>Seconds of silence counted so far toward the nudge.</summary>
    public float SilentSeconds => silentSeconds;

    public void Update()
    {
        if (help is null)
        {
            return;
        }

        var pointer = Game.FindSystem<EventSystem>();
        int presses = pointer?.PressCount ?? 0;
        bool pressed = presses != lastPressCount;
        lastPressCount = presses;
        ReleaseOwnHint(pressed && PressesSomething(pointer!));

        if (help.isShowingHelp)
        {
            silentSeconds = 0f;
            unhelpedSeconds = 0f;
            return;
        }

        unhelpedSeconds += Game.Clock.DeltaTime;
        silentSeconds = pressed || IsHolding() ? 0f : silentSeconds + Game.Clock.DeltaTime;
        bool due = silentSeconds >= IdleSeconds || (unhelpedSeconds >= UnhelpedSeconds && !IsHolding());
        if (due && !Nudge())
        {
            // Nothing waits yet (something is moving, or covered): look again shortly, not every frame.
            silentSeconds = MathF.Min(silentSeconds, IdleSeconds - LookAgainSeconds);
            unhelpedSeconds = MathF.Min(unhelpedSeconds, UnhelpedSeconds - LookAgainSeconds);
        }
    }

    private bool Nudge()
    {
        if (OpenDragItem() is not null)
        {
            help!.ShowHelp(0f);
        }
        else if (OpenChoice() is { } choice)
        {
            var home = help!.Node.Position;
            homePosition = home;
            help.Node.Position = new Vector3(choice.WorldCenter, home.Z);
            help.ShowBlinkHelp(0f);
        }
        else if (AnyOpenDrag() is var (item, target))
        {
            help!.ShowHelp(new Vector3(item.WorldCenter, 0f), new Vector3(target.WorldCenter, 0f), 0f);
        }
        else
        {
            return false;
        }

        ownRequest = help.Requests;
        silentSeconds = 0f;
        unhelpedSeconds = 0f;
        return true;
    }

    // The nudge's own hint ends with the child's next press, or once its target has gone; either way a
    // blink's node goes back where the scene had it. A hint the scene asked for since is the scene's.
    private void ReleaseOwnHint(bool pressed)
    {
        if (ownRequest < 0 || help is null)
        {
            return;
        }

        bool stillOwn = help.isShowingHelp && help.Requests == ownRequest;
        if (stillOwn && !pressed)
        {
            return;
        }

        if (stillOwn)
        {
            help.StopHelp();
        }

        if (help.Requests == ownRequest && homePosition is { } home)
        {
            help.Node.Position = home;
        }

        homePosition = null;
        ownRequest = -1;
    }

    // A press on something that answers (not the bare wall) is the child acting: the nudge's hint makes way.
    private static bool PressesSomething(EventSystem pointer)
    {
        for (var node = pointer.CurrentPress?.PressedNode; node is not null; node = node.Parent)
        {
            if (node.GetComponent<IPointerDownHandler>() is not null || node.GetComponent<IPointerClickHandler>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsHolding() => Game.FindSystem<EventSystem>()?.CurrentPress is not null;

    // The item the last drag hint starts from, when it can still be picked up.
    private Node? OpenDragItem()
    {
        if (help is not { HasDragHint: true })
        {
            return null;
        }

        var start = help.DragStart;
        foreach (var item in SceneComponents<Item>())
        {
            if (item is { canDrag: true, isHoldingItem: false } && IsNear(item.Node, new Vector2(start.X, start.Y)) && CanPress(item.Node))
            {
                return item.Node;
            }
        }

        return null;
    }

    // Last of all, any item that can be picked up and whose target is in view: a step the scene gave no
    // drag hint of its own (a second piece, an item after a missed drop).
    private (Node Item, Node Target)? AnyOpenDrag()
    {
        foreach (var item in SceneComponents<Item>())
        {
            if (item is not { canDrag: true, isHoldingItem: false } || !CanPress(item.Node))
            {
                continue;
            }

            foreach (var name in item.itemsToInteractWith)
            {
                if (Game.Scenes.Find(name) is { ActiveInHierarchy: true } target && IsOnScreen(target))
                {
                    return (item.Node, target);
                }
            }
        }

        return null;
    }

    private Node? OpenChoice()
    {
        if (FirstPressable(choices) is { } choice)
        {
            return choice;
        }

        foreach (var bar in SceneComponents<DecorationItem>())
        {
            if (bar.IsShowingSubItems && bar.subItemsGrid is { } grid && FirstPressable(grid.Children) is { } thumbnail)
            {
                return thumbnail;
            }
        }

        return nextButton is { } next && CanPress(next) ? next : null;
    }

    private Node? FirstPressable(IEnumerable<Node> nodes) => nodes.FirstOrDefault(CanPress);

    private static bool IsNear(Node node, Vector2 point)
    {
        var scale = node.LossyScale;
        float reach = MathF.Max(node.Size.X * MathF.Abs(scale.X), node.Size.Y * MathF.Abs(scale.Y)) / 2f + DragStartReach;
        return Vector2.Distance(node.WorldCenter, point) <= reach;
    }

    // On screen, and the press would reach it: nothing (a cover, a blocker, a dialog) lies over its centre.
    private bool CanPress(Node node)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return false;
        }

        if (!IsOnScreen(node))
        {
            return false;
        }

        for (var hit = UiRaycaster.Raycast(Game, Game.Camera.WorldToScreen(node.WorldCenter)); hit is not null; hit = hit.Parent)
        {
            if (hit == node)
            {
                return node.GetComponent<Button>() is not { IsInteractable: false };
            }
        }

        return false;
    }

    private bool IsOnScreen(Node node)
    {
        var screen = Game.Camera.WorldToScreen(node.WorldCenter);
        var size = Game.Camera.ScreenSize;
        return screen.X >= 0f && screen.Y >= 0f && screen.X <= size.X && screen.Y <= size.Y;
    }

    private IEnumerable<T> SceneComponents<T>() where T : class
    {
        foreach (var root in Game.Scenes.SceneRoots)
        {
            if (!root.IsDestroyed && root.ActiveInHierarchy)
            {
                foreach (var found in root.GetComponentsInChildren<T>())
                {
                    yield return found;
                }
            }
        }
    }
}
