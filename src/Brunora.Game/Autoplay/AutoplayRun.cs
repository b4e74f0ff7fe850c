using Brunora.Engine.Scene;

namespace Brunora.Game.Autoplay;

/// <summary>One dish being played by itself; finished once the dish is done or the run gave up.</summary>
public sealed class AutoplayRun
{
    internal AutoplayRun(string dish) => Dish = dish;

    /// <summary>The dish being played.</summary>
    public string Dish { get; }

    public bool IsFinished { get; private set; }

    /// <summary>Why the run gave up, or null while it goes on and once it succeeded.</summary>
    public string? Failure { get; private set; }

    public bool Succeeded => IsFinished && Failure is null;

    /// <summary>Raised with each node the run is about to press: a tapped button or a dragged item, still where the child finds it.</summary>
    public event Action<Node>? Pressing;

    internal void OnPressing(Node node) => Pressing?.Invoke(node);

    internal void Finish(string? failure)
    {
        if (IsFinished)
        {
            return;
        }

        Failure = failure;
        IsFinished = true;
    }
}
