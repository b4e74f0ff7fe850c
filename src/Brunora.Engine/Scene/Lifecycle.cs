using Brunora.Engine.Diagnostics;

namespace Brunora.Engine.Scene;

/// <summary>
/// Delivers component callbacks in engine order and owns the per-frame lists (pending starts, updatables,
/// destroy queue). Mutations during a frame are staged: new components start next frame, removals leave
/// a hole that is compacted after the loop, destruction happens at one point at the end of the update.
/// </summary>
internal sealed class Lifecycle(GameInstance game)
{
    private readonly List<Component> pendingWake = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component?> updatables = [];
    private readonly List<object> destroyQueue = [];
    private int buildDepth;
    private bool updatableHoles;

    public bool IsBuilding => buildDepth > 0;

    /// <summary>
    /// Moves on whenever a node or component is destroyed or a node goes active or inactive in the
    /// hierarchy, so a system that has checked all its owners can tell that none of them changed since.
    /// </summary>
    public int OwnershipVersion { get; private set; }

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        // Wake in creation order, now that the builder has set every field and made every node.
        for (int i = 0; i < pendingWake.Count; i++)
        {
            var component = pendingWake[i];
            if (!component.IsDestroyed && component.Node.ActiveInHierarchy)
            {
                Wake(component);
            }
        }

        pendingWake.Clear();
    }

    public void ComponentAdded(Component component)
    {
        if (IsBuilding)
        {
            pendingWake.Add(component);
        }
        else if (component.Node.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    public void ActiveInHierarchyChanged(Node node, bool active)
    {
        OwnershipVersion++;
        var list = node.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                Wake(component);
            }
            else
            {
                DeliverDisable(component);
            }

            if (node.IsDestroyed || node.ActiveInHierarchy != active)
            {
                // A callback flipped the node again; the nested change has delivered what is due.
                return;
            }
        }
    }

    public void EnabledChanged(Component component)
    {
        if (component.Enabled)
        {
            if (component.Node.ActiveInHierarchy)
            {
                Wake(component);
            }
        }
        else
        {
            DeliverDisable(component);
        }
    }

    private void Wake(Component component)
    {
        if (!component.awoken)
        {
            if (IsBuilding)
            {
                return; // still waiting for its builder to finish
            }

            component.awoken = true;
            Call(component, nameof(Component.Awake), static c => c.Awake());
        }

        if (component.enableDelivered || !component.IsActiveAndEnabled)
        {
            return;
        }

        component.enableDelivered = true;
        Call(component, nameof(Component.OnEnable), static c => c.OnEnable());
        if (!component.started && !pendingStart.Contains(component))
        {
            pendingStart.Add(component);
        }
    }

    private void DeliverDisable(Component component)
    {
        if (!component.enableDelivered)
        {
            return;
        }

        component.enableDelivered = false;
        Call(component, nameof(Component.OnDisable), static c => c.OnDisable());
    }

    /// <summary>Starts what is due, then updates every started updatable, in registration order.</summary>
    public void RunBehaviours()
    {
        RunStarts();

        int count = updatables.Count;
        for (int i = 0; i < count; i++)
        {
            var component = updatables[i];
            if (component is null || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                ((IUpdatable)component).Update();
            }
            catch (Exception e)
            {
                Report(component, "Update", e);
            }
        }

        if (updatableHoles)
        {
            CompactUpdatables();
        }
    }

    private void RunStarts()
    {
        int count = pendingStart.Count;
        if (count == 0)
        {
            return;
        }

        // Items added while starting (a Start that adds components) start next frame.
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = pendingStart[i];
            if (component.IsDestroyed || component.started)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                pendingStart[kept++] = component;
                continue;
            }

            component.started = true;
            Call(component, nameof(Component.Start), static c => c.Start());
            if (component is IUpdatable && !component.IsDestroyed)
            {
                component.updateSlot = updatables.Count;
                updatables.Add(component);
            }
        }

        int added = pendingStart.Count - count;
        for (int i = 0; i < added; i++)
        {
            pendingStart[kept + i] = pendingStart[count + i];
        }

        pendingStart.RemoveRange(kept + added, pendingStart.Count - kept - added);
    }

    private void CompactUpdatables()
    {
        int write = 0;
        for (int read = 0; read < updatables.Count; read++)
        {
            var component = updatables[read];
            if (component is null)
            {
                continue;
            }

            component.updateSlot = write;
            updatables[write++] = component;
        }

        updatables.RemoveRange(write, updatables.Count - write);
        updatableHoles = false;
    }

    public void QueueDestroy(object nodeOrComponent)
    {
        OwnershipVersion++;
        destroyQueue.Add(nodeOrComponent);
    }

    public bool HasPendingDestroys => destroyQueue.Count > 0;

    /// <summary>Delivers OnDisable and OnDestroy for everything destroyed since the last call, then unlinks it.</summary>
    public void ProcessDestroys()
    {
        // OnDestroy may destroy more; keep going until the queue is dry.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case Node node:
                    node.Walk(DisableAll);
                    node.Walk(DestroyAll);
                    node.DetachFromParentAfterDestroy();
                    break;
                case Component component:
                    DeliverDisable(component);
                    Finish(component);
                    component.Node.ComponentList.Remove(component);
                    break;
            }
        }

        destroyQueue.Clear();
        if (updatableHoles)
        {
            CompactUpdatables();
        }
    }

    private void DisableAll(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            DeliverDisable(component);
        }
    }

    private void DestroyAll(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            Finish(component);
        }
    }

    private void Finish(Component component)
    {
        if (component.updateSlot >= 0)
        {
            updatables[component.updateSlot] = null;
            component.updateSlot = -1;
            updatableHoles = true;
        }

        game.Scheduler.Cancel(component, null);
        game.Routines.StopAll(component);
        if (component.awoken)
        {
            component.awoken = false; // never called again
            Call(component, nameof(Component.OnDestroy), static c => c.OnDestroy());
        }

        component.destroyed = true;
    }

    /// <summary>Sends OnApplicationPause to every awake component on an active node.</summary>
    public void ApplicationPause(bool paused)
    {
        foreach (var root in game.Scenes.AllRoots())
        {
            root.Walk(node =>
            {
                if (!node.ActiveInHierarchy || node.IsDestroyed)
                {
                    return;
                }

                foreach (var component in node.ComponentList.ToArray())
                {
                    if (component.awoken && !component.IsDestroyed)
                    {
                        Call(component, nameof(Component.OnApplicationPause), c => c.OnApplicationPause(paused));
                    }
                }
            });
        }
    }

    private void Call(Component component, string what, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            Report(component, what, e);
        }
    }

    private void Report(Component component, string what, Exception e) => Fail(component, what, e);

    /// <summary>
    /// A component's callback threw: log it once and switch the component off for good (no more frames,
    /// scheduled calls, routines or messages), so a broken component neither floods the log every frame
    /// nor goes on half-working.
    /// </summary>
    public void Fail(Component component, string what, Exception e)
    {
        var where = component.IsDestroyed ? "" : " and was switched off";
        game.Log.Error("Engine", $"{component.GetType().Name}.{what} on '{component.Node.PathName}' threw{where}: {e}");
        component.Enabled = false;
        component.failed = true;
        game.Scheduler.Cancel(component, null);
        game.Routines.StopAll(component);
    }
}
