using System.Collections;
using Brunora.Engine.Time;

namespace Brunora.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. The engine calls, in order: <see cref="Awake"/> once when the node is
/// first active, <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="Start"/>
/// once before the component's first frame, <see cref="OnDisable"/> when it stops being active and
/// enabled, <see cref="OnDestroy"/> at the end of the frame it was destroyed in. A component that wants a
/// per-frame call implements <see cref="IUpdatable"/>. Destroyed components are never called again.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool enabled = true;

    /// <summary>The node carrying this component.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>The game that owns the node.</summary>
    public GameInstance Game => Node.Game;

    /// <summary>Whether the component takes part in the frame; switching it calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed || (value && failed))
            {
                return;
            }

            enabled = value;
            Game.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active node, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && node is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>True once a callback of it threw: it is switched off for good and gets no more calls.</summary>
    public bool HasFailed => failed;

    /// <summary>True once destroyed (directly or with its node).</summary>
    public bool IsDestroyed => destroyed || (node?.IsDestroyed ?? false);

    internal bool destroyed;
    internal bool failed;
    internal bool awoken;
    internal bool started;
    internal bool enableDelivered;
    internal int updateSlot = -1;

    internal void Attach(Node owner)
    {
        if (node is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{node.PathName}'.");
        }

        node = owner;
    }

    /// <summary>Destroys just this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        destroyed = true;
        Game.Lifecycle.QueueDestroy(this);
    }

    /// <summary>Called once when the component first wakes on an active node.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once, before the first frame in which the component is active and enabled.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called at the end of the frame the component or its node was destroyed in (only if it woke).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action method, float delay) => Game.Scheduler.Schedule(this, method, delay, 0f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds (rate must be positive).</summary>
    public void InvokeRepeating(Action method, float delay, float rate)
    {
        if (!(rate > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeating call needs a positive rate.");
        }

        Game.Scheduler.Schedule(this, method, delay, rate);
    }

    /// <summary>Cancels this component's scheduled calls of the method named <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => Game.Scheduler.Cancel(this, methodName);

    /// <summary>Cancels all of this component's scheduled calls.</summary>
    public void CancelInvoke() => Game.Scheduler.Cancel(this, null);

    /// <summary>True while a call of the method named <paramref name="methodName"/> is scheduled.</summary>
    public bool IsInvoking(string methodName) => Game.Scheduler.IsScheduled(this, methodName);

    /// <summary>Starts a routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Game.Routines.Start(this, routine);

    /// <summary>Stops one routine.</summary>
    public void StopCoroutine(Routine routine) => Game.Routines.Stop(routine);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Game.Routines.StopAll(this);
}
