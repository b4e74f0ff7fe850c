namespace Brunora.Engine.Scene;

/// <summary>Scene names → builders, in build-index order. A builder makes the scene's nodes under a build scope.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action<GameInstance> Build)> scenes = [];

    /// <summary>Registers a scene; its build index is its position in the registry.</summary>
    public SceneRegistry Add(string name, Action<GameInstance> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Scene '{name}' is registered twice.", nameof(name));
        }

        scenes.Add((name, build));
        return this;
    }

    /// <summary>Number of registered scenes.</summary>
    public int Count => scenes.Count;

    /// <summary>True when a scene of this name exists.</summary>
    public bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>The build index of a scene, or -1.</summary>
    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    /// <summary>The name of the scene at a build index.</summary>
    public string NameAt(int index) => scenes[index].Name;

    internal Action<GameInstance> BuilderAt(int index) => scenes[index].Build;

    /// <summary>Names in build order.</summary>
    public IEnumerable<string> Names => scenes.Select(s => s.Name);
}
