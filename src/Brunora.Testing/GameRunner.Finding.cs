using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Testing;

public sealed partial class GameRunner
{
    /// <summary>The first active node with this name in the scene or the persistent roots, or null.</summary>
    public Node? Find(string name) => Game.Scenes.Find(name);

    /// <summary>The first active node with this name; fails with the scene's name when there is none.</summary>
    public Node Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No active node \"{name}\" in scene \"{SceneName}\".");

    /// <summary>The screen pixels <paramref name="node"/>'s rectangle covers (its corners' bounds; y grows downward).</summary>
    public (Vector2 Min, Vector2 Max) ScreenBoundsOf(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var (min, size) = node.LocalRect;
        Vector2[] corners = [min, min + size with { Y = 0f }, min + size with { X = 0f }, min + size];
        var screen = corners.Select(c => Game.Camera.WorldToScreen(node.TransformPoint(c))).ToArray();
        return (new Vector2(screen.Min(p => p.X), screen.Min(p => p.Y)), new Vector2(screen.Max(p => p.X), screen.Max(p => p.Y)));
    }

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
