using Brunora.Engine.Diagnostics;
using Brunora.Engine.Scene;
using Brunora.Engine.Time;

namespace Brunora.Engine;

/// <summary>
/// One running game: it owns the clock, the scene graph, the timers and every system, so several games
/// can run side by side (tests do). The host calls <see cref="Update"/> once per frame, draws, then calls
/// <see cref="EndFrame"/>.
/// </summary>
public sealed class GameInstance
{
    private readonly List<IFrameSystem> systems = [];
    private IFrameSystem[] frameSystems = [];
    private bool applicationPaused;

    /// <summary>Creates an empty game; add systems and scenes, then load the first scene.</summary>
    public GameInstance(Log? log = null)
    {
        Log = log ?? new Log();
        Lifecycle = new Lifecycle(this);
        Messages = new MessageDispatcher(this);
        Scenes = new SceneManager(this);
        Scheduler = new Scheduler(this);
        Routines = new Routines(this);
        Prefabs = new Prefabs(this);
        Background = new BackgroundWork(this);
        AddSystem(new BehaviourSystem());
        AddSystem(new TimerSystem());
    }

    /// <summary>Where the game writes what it wants a developer to know.</summary>
    public Log Log { get; }

    /// <summary>Errors logged so far: a run that logged any is not a good run.</summary>
    public int ErrorCount => Log.ErrorCount;

    /// <summary>The first error logged, or null.</summary>
    public LogEntry? FirstError => Log.FirstError;

    /// <summary>The game clock.</summary>
    public GameClock Clock { get; } = new();

    /// <summary>The camera that maps world units to screen pixels.</summary>
    public Camera Camera { get; } = new();

    /// <summary>Loaded scene, persistent nodes, finds and scene loads.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Scheduled and repeating calls.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Running routines.</summary>
    public Routines Routines { get; }

    /// <summary>Work off the main thread, answered on it.</summary>
    public BackgroundWork Background { get; }

    /// <summary>Prefab builders by resource path.</summary>
    public Prefabs Prefabs { get; }

    /// <summary>Frames per second the game asks its host for; 0 leaves the rate to the host.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The game's singletons by type.</summary>
    public Services Services { get; } = new();

    internal Lifecycle Lifecycle { get; }

    internal MessageDispatcher Messages { get; }

    /// <summary>True between OnApplicationPause(true) and OnApplicationPause(false).</summary>
    public bool IsApplicationPaused => applicationPaused;

    /// <summary>Adds a system to the frame; it is also stored as a service under its own type.</summary>
    public T AddSystem<T>(T system) where T : class, IFrameSystem
    {
        int at = systems.FindLastIndex(s => s.Phase <= system.Phase) + 1;
        systems.Insert(at, system);
        frameSystems = [.. systems]; // a system added mid-frame runs from the next frame on
        Services.Set(system);
        return system;
    }

    private void RemoveSystem(IFrameSystem system)
    {
        systems.Remove(system);
        frameSystems = [.. systems];
    }

    /// <summary>The system of type <typeparamref name="T"/>, or null.</summary>
    public T? FindSystem<T>() where T : class, IFrameSystem => Services.Find<T>();

    /// <summary>Creates a root node in the loaded scene.</summary>
    public Node CreateRoot(string name)
    {
        var node = new Node(this, name);
        Scenes.AddRoot(node);
        return node;
    }

    /// <summary>Opens a build scope: components added until it closes wake together, fields set.</summary>
    public BuildScope BeginBuild() => new(this);

    /// <summary>Runs a frame's update: clock, answers of finished background work, then every system in phase order, then pending destroys.</summary>
    public void Update(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Background.DeliverFinished();
        foreach (var system in frameSystems)
        {
            try
            {
                system.Step(this);
            }
            catch (Exception e)
            {
                // It would fail again next frame; the error count already makes the run red.
                Log.Error("Engine", $"{system.GetType().Name} failed and was taken out of the frame: {e}");
                RemoveSystem(system);
            }
        }

        Lifecycle.ProcessDestroys();
    }

    /// <summary>After drawing: end-of-frame routines, destroys, then a pending scene load.</summary>
    public void EndFrame()
    {
        Routines.StepEndOfFrame();
        Lifecycle.ProcessDestroys();
        Scenes.ApplyPendingLoad();
        Lifecycle.ProcessDestroys();
    }

    /// <summary>A whole headless frame: <see cref="Update"/> then <see cref="EndFrame"/>.</summary>
    public void Frame(float realSeconds)
    {
        Update(realSeconds);
        EndFrame();
    }

    /// <summary>Tells components the application lost or regained the foreground (repeats are ignored).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == applicationPaused)
        {
            return;
        }

        applicationPaused = paused;
        Lifecycle.ApplicationPause(paused);
    }

    private sealed class BehaviourSystem : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Behaviours;

        public void Step(GameInstance game) => game.Lifecycle.RunBehaviours();
    }

    private sealed class TimerSystem : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Timers;

        public void Step(GameInstance game)
        {
            game.Scheduler.Step(game.Clock.DeltaTime);
            game.Routines.Step(game.Clock);
        }
    }
}
