/*
 * Pins the order in which the engine calls a component's callbacks. Recorder components append
 * their id and the callback's name to a list, and the tests compare that list after adding
 * components, running frames, or switching and destroying nodes. Recorders that share one list
 * show the order across components as well.
 */
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// Calls and Id are read at the moment of each callback. They must be set before Awake, by
    /// passing a filled instance to AddComponent or by working inside a build scope.
    /// </summary>
    private sealed class Recorder : Component, IUpdatable
    {
        public List<string> Calls { get; set; } = [];
        public string Id { get; set; } = "";
        public Action? OnUpdate { get; set; }

        private void Note(string what) => Calls.Add(Id + what);

        protected internal override void Awake() => Note(".Awake");
        protected internal override void OnEnable() => Note(".OnEnable");
        protected internal override void Start() => Note(".Start");
        protected internal override void OnDisable() => Note(".OnDisable");
        protected internal override void OnDestroy() => Note(".OnDestroy");
        protected internal override void OnApplicationPause(bool paused) => Note($".Pause({paused})");

        public void Update()
        {
            Note(".Update");
            // Runs after the note, so whatever the action causes is listed behind this ".Update".
            OnUpdate?.Invoke();
        }
    }

    [Fact]
    public void Callbacks_come_in_engine_order_and_never_after_destroy()
    {
        var game = new GameInstance();
        var calls = new List<string>();
        var node = game.CreateRoot("n");
        node.AddComponent(new Recorder { Calls = calls, Id = "a" });
        Assert.Equal(["a.Awake", "a.OnEnable"], calls);

        game.Frame(0.1f);
        game.Frame(0.1f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], calls);

        calls.Clear();
        node.SetActive(false);
        game.Frame(0.1f);
        node.SetActive(true);
        game.Frame(0.1f);
        game.SetApplicationPaused(true);
        // Repeating the same pause state must not call the component again, so only one
        // Pause(True) is expected.
        game.SetApplicationPaused(true);
        node.Destroy();
        game.Frame(0.1f);
        game.Frame(0.1f);
        // Start is missing after the second OnEnable because it runs once in a component's life.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.Pause(True)", "a.OnDisable", "a.OnDestroy"], calls);
    }

    [Fact]
    public void Inactive_nodes_defer_awake_until_first_activation()
    {
        var game = new GameInstance();
        var calls = new List<string>();
        var parent = game.CreateRoot("p");
        parent.SetActive(false);
        // The child itself is never deactivated; its inactive parent alone holds back Awake.
        var child = parent.CreateChild("c");
        child.AddComponent(new Recorder { Calls = calls, Id = "c" });
        game.Frame(0.1f);
        Assert.Empty(calls);

        parent.SetActive(true);
        game.Frame(0.1f);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update"], calls);
    }

    [Fact]
    public void Build_scope_wakes_components_after_their_fields_are_set()
    {
        var game = new GameInstance();
        var calls = new List<string>();
        Recorder recorder;
        // Leaving the scope is what wakes the recorder, with no frame needed. Without it, Awake
        // would run inside AddComponent and note itself in the default list with an empty id.
        using (game.BeginBuild())
        {
            var root = game.CreateRoot("root");
            recorder = root.AddComponent<Recorder>();
            recorder.Calls = calls;
            recorder.Id = "late";
            Assert.Empty(calls);
        }

        Assert.Equal(["late.Awake", "late.OnEnable"], calls);
    }

    [Fact]
    public void Components_added_or_destroyed_during_update_are_staged()
    {
        var game = new GameInstance();
        var calls = new List<string>();
        var node = game.CreateRoot("n");
        var victim = game.CreateRoot("victim");
        victim.AddComponent(new Recorder { Calls = calls, Id = "v" });
        bool spawned = false;
        node.AddComponent(new Recorder
        {
            Calls = calls,
            Id = "a",
            OnUpdate = () =>
            {
                // The action runs on every update, but may add and destroy only once.
                if (spawned)
                {
                    return;
                }

                spawned = true;
                node.AddComponent(new Recorder { Calls = calls, Id = "b" });
                victim.Destroy();
                // Lookups miss the node as soon as Destroy is called.
                Assert.Null(game.Scenes.Find("victim"));
            },
        });

        game.Frame(0.1f);
        // Both Starts come before the first Update, and v goes first because it was added first.
        // It still gets its Update, since a destroys it only afterwards. b wakes in this frame but
        // has to wait for the next one to get Start and Update.
        Assert.Equal(
            ["v.Awake", "v.OnEnable", "a.Awake", "a.OnEnable", "v.Start", "a.Start", "v.Update", "a.Update", "b.Awake", "b.OnEnable", "v.OnDisable", "v.OnDestroy"],
            calls);

        calls.Clear();
        game.Frame(0.1f);
        Assert.Equal(["b.Start", "a.Update", "b.Update"], calls);
        Assert.DoesNotContain(game.Scenes.SceneRoots, r => r.Name == "victim");
    }
}
