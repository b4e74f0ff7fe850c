/*
 * Covers scene loading, node lookup, prefabs and messages on a GameInstance. Scenes are registered
 * as build functions under a name. LoadScene only asks for a scene, and the swap happens at the
 * end of the frame, so the tests run Frame, or Update and then EndFrame, before they look at the
 * result. Marker components write down which nodes were destroyed.
 */
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tests.Scene;

public sealed class SceneLoadingTests
{
    private sealed class Marker : Component
    {
        public List<string>? Destroyed { get; set; }

        protected internal override void OnDestroy() => Destroyed?.Add(Node.Name);
    }

    /// <summary>
    /// The order of registration gives the indices: First is 0 and Second is 1. Keeper is built by
    /// First but marked to outlive it. All markers write to the caller's list.
    /// </summary>
    private static GameInstance GameWithTwoScenes(List<string> destroyed)
    {
        var game = new GameInstance();
        game.Scenes.Registry
            .Add("First", g =>
            {
                var root = g.CreateRoot("FirstRoot");
                root.AddComponent(new Marker { Destroyed = destroyed });
                var keeper = g.CreateRoot("Keeper");
                keeper.Tag = "Keep";
                keeper.AddComponent(new Marker { Destroyed = destroyed });
                g.Scenes.DontDestroyOnLoad(keeper);
            })
            .Add("Second", g => g.CreateRoot("SecondRoot").AddComponent(new Marker { Destroyed = destroyed }));
        return game;
    }

    [Fact]
    public void Loading_replaces_scene_nodes_at_frame_end_and_keeps_persistent_ones()
    {
        var destroyed = new List<string>();
        var game = GameWithTwoScenes(destroyed);
        game.Scenes.LoadScene("First");
        // The request alone builds nothing.
        Assert.Null(game.Scenes.Find("FirstRoot"));
        game.Frame(0.02f);
        Assert.NotNull(game.Scenes.Find("FirstRoot"));
        Assert.Equal(0, game.Scenes.ActiveSceneIndex);

        var keeper = game.Scenes.Find("Keeper")!;
        var child = game.Scenes.Find("FirstRoot")!.CreateChild("Moved");
        // The child was made under FirstRoot. Under the persistent Keeper it must survive the next
        // load.
        child.SetParent(keeper);

        game.Scenes.LoadScene("Second");
        // Update and EndFrame are called separately here to look at the scene between them.
        game.Update(0.02f);
        Assert.NotNull(game.Scenes.Find("FirstRoot")); // not before the end of the frame
        game.EndFrame();

        Assert.Null(game.Scenes.Find("FirstRoot"));
        Assert.NotNull(game.Scenes.Find("SecondRoot"));
        Assert.Same(keeper, game.Scenes.FindWithTag("Keep"));
        Assert.Same(child, game.Scenes.Find("Moved"));
        // Keeper has a marker too, so its absence shows that it was not destroyed.
        Assert.Equal(["FirstRoot"], destroyed);
        Assert.Equal("Second", game.Scenes.ActiveSceneName);

        game.Scenes.LoadScene(game.Scenes.ActiveSceneIndex); // restart by index
        game.Frame(0.02f);
        Assert.Equal(["FirstRoot", "SecondRoot"], destroyed);
        // Only the rebuilt SecondRoot counts; the persistent Keeper is not among the scene roots.
        Assert.Single(game.Scenes.SceneRoots);
    }

    [Fact]
    public void Unknown_scenes_log_an_error_and_change_nothing()
    {
        var sink = new Diagnostics.MemoryLogSink();
        var log = new Diagnostics.Log();
        log.AddSink(sink);
        var game = new GameInstance(log);
        game.Scenes.Registry.Add("Only", g => g.CreateRoot("Root"));
        game.Scenes.LoadScene("Only");
        game.Frame(0.02f);

        game.Scenes.LoadScene("Missing");
        // Only index 0 exists. Together with the unknown name this makes the two errors counted
        // below.
        game.Scenes.LoadScene(7);
        // Gives a wrongly accepted request the chance to take effect before the checks.
        game.Frame(0.02f);

        Assert.Equal("Only", game.Scenes.ActiveSceneName);
        Assert.NotNull(game.Scenes.Find("Root"));
        Assert.Equal(2, sink.Entries.Count(e => e.Level == Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Find_skips_inactive_and_destroyed_nodes_and_walks_paths()
    {
        var game = new GameInstance();
        var root = game.CreateRoot("Root");
        var a = root.CreateChild("A");
        var b = a.CreateChild("B");
        Assert.Same(b, root.Find("A/B"));
        Assert.Same(b, game.Scenes.Find("B"));

        a.SetActive(false);
        // B is inactive only through its parent A, and that is enough for the scene-wide search to
        // skip it.
        Assert.Null(game.Scenes.Find("B"));
        Assert.Same(b, root.Find("A/B")); // child lookups see inactive children

        a.SetActive(true);
        b.Destroy();
        // A destroyed child can no longer be found at once; the child count is checked only after
        // a frame has run.
        Assert.Null(root.Find("A/B"));
        game.Frame(0.02f);
        Assert.Equal(0, a.ChildCount);
    }

    [Fact]
    public void Prefabs_build_by_path_and_unknown_paths_are_logged()
    {
        var sink = new Diagnostics.MemoryLogSink();
        var log = new Diagnostics.Log();
        log.AddSink(sink);
        var game = new GameInstance(log);
        // The builder receives a parent that may be null. Instantiate is called without one below,
        // so the node becomes a root.
        game.Prefabs.Register("Prefabs/Music", (g, parent) => parent?.CreateChild("Music") ?? g.CreateRoot("Music"));

        var music = game.Prefabs.Instantiate("Prefabs/Music");
        Assert.Equal("Music", music?.Name);
        Assert.Null(game.Prefabs.Instantiate("Prefabs/Nope"));
        // The one entry comes from the unknown path; the successful build logs nothing.
        Assert.Single(sink.Entries);
    }

    [Fact]
    public void Messages_reach_every_component_with_the_method_and_ignore_the_rest()
    {
        var game = new GameInstance();
        var node = game.CreateRoot("n");
        var first = node.AddComponent<Receiver>();
        var second = node.AddComponent<OtherReceiver>();

        // Both components react although their methods differ: one is private and takes the
        // argument, the other is public and takes none.
        node.SendMessage("ItemReleased", first);
        node.SendMessage("NobodyHasThis", 3);
        node.SendMessage("Ping");

        Assert.Same(first, first.Released);
        Assert.Equal(1, second.Releases);
        Assert.Equal(1, first.Pings);

        node.SetActive(false);
        node.SendMessage("Ping");
        // Still 1, because an inactive node does not pass the message on.
        Assert.Equal(1, first.Pings);
    }

    private sealed class Receiver : Component
    {
        public object? Released { get; private set; }
        public int Pings { get; private set; }

        private void ItemReleased(Component item) => Released = item;

        public void Ping() => Pings++;
    }

    private sealed class OtherReceiver : Component
    {
        public int Releases { get; private set; }

        /// <summary>
        /// Takes no parameter although the message carries one, and must be called all the same.
        /// </summary>
        public void ItemReleased() => Releases++;
    }
}
