using Brunora.Engine.Diagnostics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Engine.Tests.Tweening;

/// <summary>A game with a tween runner, stepped in whole frames.</summary>
public sealed class TweenWorld
{
    public const float Frame = 1f / 60f;

    public TweenWorld(int capacity = 64)
    {
        Game = new GameInstance(Log);
        Log.AddSink(Sink);
        Runner = Game.AddSystem(new TweenRunner(capacity));
    }

    public Log Log { get; } = new();

    public MemoryLogSink Sink { get; } = new();

    public GameInstance Game { get; }

    public TweenRunner Runner { get; }

    public Node Node(string name = "n") => Game.CreateRoot(name);

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, float seconds = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Game.Frame(seconds);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many it took.</summary>
    public int FramesUntil(Func<bool> done, float seconds = Frame, int limit = 100_000)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            Game.Frame(seconds);
            if (done())
            {
                return frame;
            }
        }

        throw new Xunit.Sdk.XunitException($"Still not done after {limit} frames.");
    }
}
