using Brunora.Engine.Diagnostics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs of a step (sort and sweep on x over the colliders' boxes, then the exact
/// test), compares them with the previous step's pairs and delivers the enters and exits. The sets and
/// the event list are reused, so a steady step allocates nothing. Events are gathered before any handler
/// runs; a handler's changes (destroying, deactivating, adding colliders) take effect next step.
/// </summary>
internal sealed class TriggerPairs
{
    private readonly List<TriggerEvent> events = [];
    private Dictionary<long, (Collider2D A, Collider2D B)> current = [];
    private Dictionary<long, (Collider2D A, Collider2D B)> previous = [];

    /// <summary>Pairs overlapping as of the last step.</summary>
    public int Count => current.Count;

    /// <summary>Rebuilds the overlap set from <paramref name="colliders"/> (sorted here, in place) and queues the changes.</summary>
    public void Detect(List<Collider2D> colliders, bool anyBody)
    {
        (previous, current) = (current, previous);
        current.Clear();
        if (anyBody)
        {
            Refresh(colliders);
            SortByLeftEdge(colliders);
            Sweep(colliders);
        }

        events.Clear();
        foreach (var (key, pair) in previous)
        {
            if (!current.ContainsKey(key))
            {
                events.Add(new TriggerEvent(key, pair.A, pair.B, Enter: false));
            }
        }

        foreach (var (key, pair) in current)
        {
            if (!previous.ContainsKey(key))
            {
                events.Add(new TriggerEvent(key, pair.A, pair.B, Enter: true));
            }
        }
    }

    private static void Refresh(List<Collider2D> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.StepLive = collider.IsActiveAndEnabled;
            if (collider.StepLive)
            {
                collider.RefreshShape();
                collider.StepBody = collider.AttachedRigidbody;
            }
            else
            {
                collider.StepBody = null;
            }
        }
    }

    // Insertion sort: the order barely changes between steps, so this is close to one pass.
    private static void SortByLeftEdge(List<Collider2D> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            var item = colliders[i];
            float key = item.Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && colliders[j].Shape.Min.X > key)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }

            colliders[j + 1] = item;
        }
    }

    private void Sweep(List<Collider2D> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.StepLive)
            {
                continue;
            }

            float right = a.Shape.Max.X;
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (b.Shape.Min.X > right)
                {
                    break;
                }

                if (b.StepLive && Reports(a, b) && ShapeOverlap.Test(a.Shape, b.Shape))
                {
                    var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
                    current[Key(first, second)] = (first, second);
                }
            }
        }
    }

    private static bool Reports(Collider2D a, Collider2D b)
        => (a.IsTrigger || b.IsTrigger)
            && (a.StepBody is not null || b.StepBody is not null)
            && a.StepBody != b.StepBody;

    private static long Key(Collider2D first, Collider2D second) => ((long)first.Id << 32) | (uint)second.Id;

    /// <summary>Calls the handlers for the queued changes: exits first, then enters.</summary>
    public void Deliver(Log log)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Enter && (!e.A.IsActiveAndEnabled || !e.B.IsActiveAndEnabled))
            {
                // Gone before anyone heard of it (an earlier handler this step): no enter, and so no exit later.
                current.Remove(e.Key);
                continue;
            }

            Notify(e.A.Node, e.B, e.Enter, log);
            Notify(e.B.Node, e.A, e.Enter, log);
        }

        events.Clear();
    }

    private static void Notify(Node node, Collider2D other, bool enter, Log log)
    {
        var components = node.ComponentList;
        int count = components.Count; // handlers added by a handler hear the next event
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (node.IsDestroyed || !node.ActiveInHierarchy)
            {
                return;
            }

            var component = components[i];
            if (component is not ITriggerHandler2D handler || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    handler.OnTriggerEnter2D(other);
                }
                else
                {
                    handler.OnTriggerExit2D(other);
                }
            }
            catch (Exception ex)
            {
                string what = enter ? nameof(ITriggerHandler2D.OnTriggerEnter2D) : nameof(ITriggerHandler2D.OnTriggerExit2D);
                log.Error("Physics", $"{component.GetType().Name}.{what} on '{node.PathName}' threw: {ex}");
            }
        }
    }

    private readonly record struct TriggerEvent(long Key, Collider2D A, Collider2D B, bool Enter);
}
