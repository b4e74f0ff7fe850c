namespace Brunora.Engine.Scene;

/// <summary>
/// A node of the scene graph: a named, tagged UI rectangle with children and components.
/// Nodes belong to one <see cref="GameInstance"/>; create them with <see cref="GameInstance.CreateRoot"/> or
/// <see cref="CreateChild"/>.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private bool activeSelf = true;

    internal Node(GameInstance game, string name)
    {
        Game = game;
        Name = name;
    }

    /// <summary>The game that owns this node.</summary>
    public GameInstance Game { get; }

    /// <summary>The node's name; the game finds shared nodes by it.</summary>
    public string Name { get; set; }

    /// <summary>A free label used by <see cref="SceneManager.FindWithTag"/>.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The parent, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>True once <see cref="Destroy"/> was called; a destroyed node is skipped by finds and updates.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the node survives scene loads (<see cref="SceneManager.DontDestroyOnLoad"/>).</summary>
    public bool IsPersistent => Root.persistent;

    internal bool persistent;

    /// <summary>This node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>The topmost ancestor (this node for a root).</summary>
    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The children in sibling (drawing) order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Node GetChild(int index) => children[index];

    /// <summary>Creates a child at the end of the sibling list.</summary>
    public Node CreateChild(string name)
    {
        var child = new Node(Game, name);
        child.AttachTo(this, children.Count);
        child.RefreshActiveInHierarchy();
        return child;
    }

    /// <summary>Position among the parent's children (or among the roots); setting it moves the node.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            int from = siblings.IndexOf(this);
            int to = Math.Clamp(value, 0, siblings.Count - 1);
            if (from < 0 || from == to)
            {
                return;
            }

            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            Parent?.OnChildrenChanged();
        }
    }

    /// <summary>Moves the node to the end of its siblings (drawn on top).</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node to the start of its siblings (drawn below).</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<Node> Siblings => Parent?.children ?? Game.Scenes.RootListOf(this);

    /// <summary>
    /// Finds a descendant by name; "a/b" walks a path of child names. Inactive children are found too;
    /// destroyed ones are not.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    private Node? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (!child.IsDestroyed && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Finds the first descendant, depth first, with this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (child.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Switches the node on or off; components hear OnEnable/OnDisable as the hierarchy state changes.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveInHierarchy();
        Parent?.OnChildrenChanged();
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a root of the loaded scene), at the end of
    /// its children. With <paramref name="keepWorld"/> the world position, rotation and scale stay as
    /// they are; otherwise the local values stay and the node moves with its new parent.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.Game != Game)
            {
                throw new InvalidOperationException("A node cannot move to another game.");
            }

            for (var p = parent; p is not null; p = p.Parent)
            {
                if (p == this)
                {
                    throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
                }
            }
        }

        var worldPosition = Position;
        var worldAngles = EulerAngles;
        var worldScale = LossyScale;

        var oldParent = Parent;
        Detach();
        AttachTo(parent, parent?.children.Count ?? -1);
        oldParent?.OnChildrenChanged();

        if (keepWorld)
        {
            Position = worldPosition;
            EulerAngles = worldAngles;
            LossyScale = worldScale;
        }

        RefreshActiveInHierarchy();
    }

    /// <summary>Destroys the node and its subtree at the end of the frame; from now on it is skipped.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        Game.Lifecycle.QueueDestroy(this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    /// <summary>Raised when children are added, removed, reordered or switched on or off (layout groups listen).</summary>
    public event Action<Node>? ChildrenChanged;

    private void OnChildrenChanged() => ChildrenChanged?.Invoke(this);

    private void AttachTo(Node? parent, int index)
    {
        Parent = parent;
        if (parent is null)
        {
            Game.Scenes.AddRoot(this);
        }
        else
        {
            parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    /// <summary>Takes the node out of its parent's list or the root list; used by reparenting and destruction.</summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            Game.Scenes.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = null;
    }

    internal void DetachFromParentAfterDestroy()
    {
        var parent = Parent;
        Detach();
        parent?.OnChildrenChanged();
    }

    internal void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        Game.Lifecycle.ActiveInHierarchyChanged(this, now);
        foreach (var child in children.ToArray())
        {
            child.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Calls <paramref name="visit"/> on this node and every descendant, depth first, in drawing order.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Walk(visit);
        }
    }

    /// <summary>"Parent/Child" path from the root, for log messages.</summary>
    public string PathName => Parent is null ? Name : Parent.PathName + "/" + Name;

    /// <inheritdoc />
    public override string ToString() => PathName;
}
