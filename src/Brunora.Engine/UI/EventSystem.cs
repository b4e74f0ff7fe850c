using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// Turns the one pointer (the mouse, or the first finger down) into pointer events. The host or a test
/// driver submits the pointer's state, then runs the game's update; everything is delivered in the
/// Input phase, in the order it was submitted (a press and release submitted before one update is still
/// a click).
/// <para>
/// A press goes to the topmost raycast target (<see cref="UiRaycaster"/>). Each event goes to the first
/// node, walking up from the target, that has an active and enabled component implementing that event's
/// handler interface, and to every such component on that node. Handlers are chosen when the pointer goes
/// down: up goes to the up handler found then, wherever the pointer is; a drag to the drag handler found
/// then (only a node with an <see cref="IDragHandler"/> can be dragged). A drag begins once the pointer is
/// <see cref="DragThreshold"/> pixels from where it went down. On release the order is up, click, end
/// drag. A click fires when the release is over the node that took the click at the press and no drag
/// began; a press on something that cannot be dragged (a button) stays a click however much it wobbles.
/// A handler that throws is logged and the other handlers still run.
/// </para>
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>Movement in pixels after which a press becomes a drag, unless set otherwise.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly List<(Vector2 Position, bool IsDown)> submitted = [];
    private readonly HashSet<int> ignoredFingers = [];
    private Vector2 lastPosition;
    private bool lastDown;
    private int? touchOwner;
    private Press? press;
    private bool backSubmitted;

    /// <inheritdoc />
    public FramePhase Phase => FramePhase.Input;

    /// <summary>Movement in pixels after which a press becomes a drag (a host may scale it for high-DPI screens).</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The press in progress, or null while the pointer is up.</summary>
    public PointerEventData? CurrentPress => press?.Data;

    /// <summary>Presses begun so far (a counter to compare, for whoever watches for the player's silences).</summary>
    public int PressCount { get; private set; }

    /// <summary>
    /// True during the update that delivers a back press (Esc on a desktop, the back button on a phone);
    /// components read it in their Update.
    /// </summary>
    public bool BackPressed { get; private set; }

    /// <summary>A press of the back key, delivered with the next update.</summary>
    public void SubmitBack() => backSubmitted = true;

    /// <summary>
    /// The pointer's current state in screen pixels (origin top-left) and whether it is pressed. States are
    /// queued until the next update; consecutive states with the same pressed flag keep only the latest
    /// position.
    /// </summary>
    public void SubmitPointer(Vector2 screenPosition, bool isDown)
    {
        if (submitted.Count > 0 && submitted[^1].IsDown == isDown)
        {
            submitted[^1] = (screenPosition, isDown);
        }
        else
        {
            submitted.Add((screenPosition, isDown));
        }
    }

    /// <summary>
    /// A finger's current state. The first finger down drives the pointer until it lifts; every other
    /// finger is ignored, including one that went down meanwhile and is still down after the first lifted.
    /// </summary>
    public void SubmitTouch(int fingerId, Vector2 screenPosition, bool isDown)
    {
        if (touchOwner is null)
        {
            if (!isDown)
            {
                ignoredFingers.Remove(fingerId);
                return;
            }

            if (ignoredFingers.Contains(fingerId))
            {
                return;
            }

            touchOwner = fingerId;
        }
        else if (fingerId != touchOwner)
        {
            if (isDown)
            {
                ignoredFingers.Add(fingerId);
            }
            else
            {
                ignoredFingers.Remove(fingerId);
            }

            return;
        }

        SubmitPointer(screenPosition, isDown);
        if (!isDown)
        {
            touchOwner = null;
        }
    }

    /// <inheritdoc />
    public void Step(GameInstance game)
    {
        BackPressed = backSubmitted;
        backSubmitted = false;
        game.FindSystem<UiLayoutSystem>()?.Refresh();
        if (submitted.Count == 0)
        {
            // Nothing new: still refresh what is under a held pointer, as the scene moves beneath it.
            Apply(game, lastPosition, lastDown);
            return;
        }

        // A handler may submit again; what it submits waits for the next update.
        int count = submitted.Count;
        for (int i = 0; i < count; i++)
        {
            Apply(game, submitted[i].Position, submitted[i].IsDown);
        }

        submitted.RemoveRange(0, count);
    }

    private void Apply(GameInstance game, Vector2 position, bool isDown)
    {
        lastPosition = position;
        lastDown = isDown;
        if (press is null)
        {
            if (isDown)
            {
                Begin(game, position);
            }

            return;
        }

        Move(game, press, position);
        if (!isDown)
        {
            End(game, press);
        }
    }

    private void Begin(GameInstance game, Vector2 position)
    {
        PressCount++;
        var hit = UiRaycaster.Raycast(game, position);
        var data = new PointerEventData(game, position, hit);
        press = new Press(
            data,
            PointerDispatch.FindHandler<IPointerUpHandler>(hit),
            PointerDispatch.FindHandler<IPointerClickHandler>(hit),
            PointerDispatch.FindHandler<IDragHandler>(hit));
        PointerDispatch.Send<IPointerDownHandler>(game, PointerDispatch.FindHandler<IPointerDownHandler>(hit), data, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(GameInstance game, Press current, Vector2 position)
    {
        var data = current.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentNode = UiRaycaster.Raycast(game, position);

        if (!data.IsDragging && current.DragNode is not null
            && Vector2.DistanceSquared(position, data.PressPosition) >= DragThreshold * DragThreshold)
        {
            data.IsDragging = true;
            PointerDispatch.Send<IBeginDragHandler>(game, current.DragNode, data, static (h, d) => h.OnBeginDrag(d));
        }

        if (data.IsDragging && data.Delta != Vector2.Zero)
        {
            PointerDispatch.Send<IDragHandler>(game, current.DragNode, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void End(GameInstance game, Press current)
    {
        press = null;
        var data = current.Data;
        data.IsPressed = false;
        PointerDispatch.Send<IPointerUpHandler>(game, current.UpNode, data, static (h, d) => h.OnPointerUp(d));
        if (!data.IsDragging && current.ClickNode is not null && PointerDispatch.FindHandler<IPointerClickHandler>(data.CurrentNode) == current.ClickNode)
        {
            PointerDispatch.Send<IPointerClickHandler>(game, current.ClickNode, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.IsDragging)
        {
            PointerDispatch.Send<IEndDragHandler>(game, current.DragNode, data, static (h, d) => h.OnEndDrag(d));
        }
    }

    private sealed record Press(PointerEventData Data, Node? UpNode, Node? ClickNode, Node? DragNode);
}
