namespace Brunora.Engine.Scene;

/// <summary>
/// Resource paths such as "Prefabs/Music" → builders that make a node tree under a parent (null: a root).
/// Instantiating runs the builder under a build scope, so the new components wake with their fields set.
/// </summary>
public sealed class Prefabs(GameInstance game)
{
    private readonly Dictionary<string, Func<GameInstance, Node?, Node>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a resource path.</summary>
    public void Register(string path, Func<GameInstance, Node?, Node> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        builders[path] = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>True when a prefab exists at the path.</summary>
    public bool Contains(string path) => builders.ContainsKey(path);

    /// <summary>Makes the prefab; null (and one logged error) when the path is unknown.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            game.Log.Error("Resources", $"No prefab at '{path}'.");
            return null;
        }

        using var scope = game.BeginBuild();
        return build(game, parent);
    }
}
