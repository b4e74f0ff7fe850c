namespace Brunora.Engine.Scene;

/// <summary>
/// The loaded scene and the persistent nodes. Loads take effect at the end of the frame: every
/// non-persistent root is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly GameInstance game;
    private readonly List<Node> sceneRoots = [];
    private readonly List<Node> persistentRoots = [];
    private int pendingIndex = -1;

    internal SceneManager(GameInstance game) => this.game = game;

    /// <summary>The scene table.</summary>
    public SceneRegistry Registry { get; } = new();

    /// <summary>Name of the loaded scene ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Build index of the loaded scene (-1 before the first load).</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Scene loads applied so far: a new value means a new scene was built, even one of the same name.</summary>
    public int LoadCount { get; private set; }

    /// <summary>True while a load waits for the end of the frame.</summary>
    public bool IsLoadPending => pendingIndex >= 0;

    /// <summary>Raised after a scene has been built (its components awake), with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>
    /// Raised when a load is applied, before the scene on screen loses its nodes, with that scene's name:
    /// the last moment to move something it wants kept under a persistent node.
    /// </summary>
    public event Action<string>? SceneUnloading;

    /// <summary>The loaded scene's roots, in order.</summary>
    public IReadOnlyList<Node> SceneRoots => sceneRoots;

    /// <summary>The persistent roots, in order.</summary>
    public IReadOnlyList<Node> PersistentRoots => persistentRoots;

    /// <summary>Asks for a scene by name; an unknown name logs an error and changes nothing.</summary>
    public void LoadScene(string name)
    {
        int index = Registry.IndexOf(name);
        if (index < 0)
        {
            game.Log.Error("Scenes", $"No scene named '{name}'.");
            return;
        }

        pendingIndex = index;
    }

    /// <summary>Asks for a scene by build index; an index out of range logs an error and changes nothing.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= Registry.Count)
        {
            game.Log.Error("Scenes", $"No scene with build index {index}.");
            return;
        }

        pendingIndex = index;
    }

    /// <summary>Makes the root of <paramref name="node"/> survive scene loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node.Root;
        if (root.persistent || root.IsDestroyed)
        {
            return;
        }

        sceneRoots.Remove(root);
        persistentRoots.Add(root);
        root.persistent = true;
    }

    /// <summary>The first active node with this name, searched depth first through the scene then the persistent roots.</summary>
    public Node? Find(string name) => FindActive(sceneRoots, name) ?? FindActive(persistentRoots, name);

    // Index loops: hosts and hints look things up every frame, and a foreach over a node's children
    // would allocate an enumerator per node visited.
    private static Node? FindActive(List<Node> roots, string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (FindActive(roots[i], name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Node? FindActive(Node node, string name)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (FindActive(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active node with this tag.</summary>
    public Node? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    /// <summary>Every active node with this tag.</summary>
    public List<Node> FindAllWithTag(string tag)
    {
        var found = new List<Node>();
        foreach (var root in AllRoots())
        {
            root.Walk(node =>
            {
                if (node.Tag == tag && node.ActiveInHierarchy && !node.IsDestroyed)
                {
                    found.Add(node);
                }
            });
        }

        return found;
    }

    /// <summary>Scene roots first, then persistent roots (a snapshot).</summary>
    public Node[] AllRoots() => [.. sceneRoots, .. persistentRoots];

    internal void AddRoot(Node node)
    {
        if (node.persistent)
        {
            persistentRoots.Add(node);
        }
        else
        {
            sceneRoots.Add(node);
        }
    }

    internal void RemoveRoot(Node node)
    {
        if (!sceneRoots.Remove(node))
        {
            persistentRoots.Remove(node);
        }

        // A node taken out of a persistent tree and made a root belongs to the loaded scene again.
        node.persistent = false;
    }

    internal List<Node> RootListOf(Node root) => root.persistent ? persistentRoots : sceneRoots;

    /// <summary>Applies a pending load: destroys the scene's nodes and builds the new scene.</summary>
    internal void ApplyPendingLoad()
    {
        if (pendingIndex < 0)
        {
            return;
        }

        int index = pendingIndex;
        pendingIndex = -1;
        SceneUnloading?.Invoke(ActiveSceneName);
        foreach (var root in sceneRoots.ToArray())
        {
            root.Destroy();
        }

        game.Lifecycle.ProcessDestroys();

        ActiveSceneIndex = index;
        ActiveSceneName = Registry.NameAt(index);
        LoadCount++;
        using (game.BeginBuild())
        {
            try
            {
                Registry.BuilderAt(index)(game);
            }
            catch (Exception e)
            {
                game.Log.Error("Scenes", $"Building scene '{ActiveSceneName}' failed: {e}");
            }
        }

        SceneLoaded?.Invoke(ActiveSceneName);
    }
}
