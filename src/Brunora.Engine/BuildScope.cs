namespace Brunora.Engine;

/// <summary>
/// While open, new components wait to wake; closing the outermost scope wakes them in creation order,
/// so a builder can make nodes, add components and set their fields before any Awake runs.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    private readonly GameInstance? game;

    internal BuildScope(GameInstance game)
    {
        this.game = game;
        game.Lifecycle.BeginBuild();
    }

    /// <summary>Closes the scope.</summary>
    public void Dispose() => game?.Lifecycle.EndBuild();
}
