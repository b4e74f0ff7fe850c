using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Hints;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Hints;

/// <summary>A canvas with a hint node (the hand as its first child) and two things a drag hint can join.</summary>
internal sealed class HintScene : IDisposable
{
    public const string Name = "HintTest";

    /// <summary>Where the item and the target are, in canvas units.</summary>
    public static readonly Vector2 ItemAt = new(-500f, -300f);

    public static readonly Vector2 TargetAt = new(300f, 200f);

    private HintScene(GameRunner runner) => Runner = runner;

    public GameRunner Runner { get; }

    public Help Help => Runner.Require("Hint").GetComponent<Help>()!;

    public Node Hint => Help.Node;

    public Node Hand => Hint.GetChild(0);

    public Canvas Canvas => Runner.Require("Canvas").GetComponent<Canvas>()!;

    public static HintScene Start()
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(Name, Build);
        runner.LoadScene(Name);
        return new HintScene(runner);
    }

    public void Dispose() => Runner.Dispose();

    /// <summary>The hint node's world position on x and y.</summary>
    public Vector2 HintAt => new(Hint.Position.X, Hint.Position.Y);

    /// <summary>Times (seconds from now) at which the hand appeared and disappeared over <paramref name="seconds"/>.</summary>
    public Items.FrameEdges WatchHand(float seconds) => Items.FrameEdges.Watch(Runner, seconds, () => Hand.ActiveSelf);

    private static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Item").At(ItemAt.X, ItemAt.Y).Sized(150f, 150f);
        canvas.Add("Target").At(TargetAt.X, TargetAt.Y).Sized(250f, 250f);
        var hint = canvas.Add("Hint").Sized(10f, 10f).With<Help>();
        hint.Add("Hand").Pivoted(34f / 170f, 1f - 42f / 200f).Picture("Shared/Hint/hand");
    }
}
