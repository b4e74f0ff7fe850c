using Brunora.Engine.Scene;

namespace Brunora.Testing;

public sealed partial class GameRunner
{
    /// <summary>The first active node with this name in the scene or the persistent roots, or null.</summary>
    public Node? Find(string name) => Game.Scenes.Find(name);

    /// <summary>The first active node with this name; fails with the scene's name when there is none.</summary>
    public Node Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No active node \"{name}\" in scene \"{SceneName}\".");

    /// <summary>Every active node with this name, in depth-first order.</summary>
    public IReadOnlyList<Node> FindAll(string name)
    {
        var found = new List<Node>();
        foreach (var root in Game.Scenes.AllRoots())
        {
            Collect(root, name, found);
        }

        return found;
    }

    private static void Collect(Node node, string name, List<Node> found)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return;
        }

        if (node.Name == name)
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            Collect(child, name, found);
        }
    }
}
