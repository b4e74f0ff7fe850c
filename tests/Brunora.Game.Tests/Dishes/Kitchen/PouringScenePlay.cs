using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Tests.Dishes.Kitchen;

/// <summary>A milk scene played through the pointer, with the few looks the tests need.</summary>
internal sealed class PouringScenePlay<T> : IDisposable where T : PouringDishScene
{
    public PouringScenePlay(string sceneName)
    {
        Runner.LoadScene(sceneName);
        Runner.RunUntil(() => Free, timeoutSeconds: 5f);
    }

    public GameRunner Runner { get; } = new();

    public T Scene => Runner.Require(ItemMessages.Receiver).GetComponent<T>()!;

    public Item Bottle => Scene.milkBottle!;

    /// <summary>The blocker is down: the player may act.</summary>
    public bool Free => Scene.blocker is { ActiveSelf: false };

    public bool HintHandShown => Scene.help!.Node.GetChild(0).ActiveSelf;

    /// <summary>The one-shots and starts heard since <paramref name="since"/>, by clip.</summary>
    public IReadOnlyList<(double Time, string Clip)> SoundsSince(double since) =>
        [.. Runner.Audio.Records.Where(r => r.Time >= since && r.Kind is AudioRecordKind.OneShot or AudioRecordKind.Start).Select(r => (r.Time, r.Clip))];

    /// <summary>Taps a thumbnail of the bar (named by its number) and waits for the scene to let go again.</summary>
    public void Choose(string thumbnail, float timeoutSeconds = 10f)
    {
        Runner.Tap(thumbnail);
        Runner.RunUntil(() => !Free, timeoutSeconds: 1f);
        Runner.RunUntil(() => Free, timeoutSeconds);
    }

    /// <summary>Presses the bottle and carries it to <paramref name="canvasPoint"/>, still holding it.</summary>
    public void HoldBottleAt(Vector2 canvasPoint)
    {
        Runner.Press(CanvasPointOf(Bottle.Node));
        for (int i = 1; i <= 8; i++)
        {
            Runner.Move(Vector2.Lerp(CanvasPointOf(Bottle.Node), canvasPoint, i / 8f));
        }
    }

    /// <summary>
    /// Carries the bottle onto <paramref name="dish"/> a frame at a time and lets go; returns the game time
    /// of the frame in which the dish took the bottle (the pour's start).
    /// </summary>
    public double PourOnto(Node dish)
    {
        var from = CanvasPointOf(Bottle.Node);
        var to = CanvasPointOf(dish);
        Runner.Press(from);
        double? start = null;
        for (int i = 1; i <= 20 && start is null; i++)
        {
            double before = Runner.Time;
            Runner.Move(Vector2.Lerp(from, to, MathF.Min(i / 12f, 1f)));
            if (Bottle.Node.Parent == dish)
            {
                start = before;
            }
        }

        Runner.Release(to);
        return start ?? throw new InvalidOperationException($"The bottle never poured into {dish.Name}.");
    }

    /// <summary>A second draggable thing in the scene that reports touching <paramref name="target"/>.</summary>
    public Node AddStrayItem(string target)
    {
        var canvas = Runner.Require("Canvas");
        Node stray;
        using (Runner.Game.BeginBuild())
        {
            stray = canvas.Add("Toy Car").At(-700f, 250f).Sized(160f, 160f).Fill(new Engine.Graphics.Color(1f, 0.5f, 0.2f), raycast: true);
            stray.Attach<BoxCollider2D>();
            stray.Attach<Item>().itemsToInteractWith.Add(target);
        }

        Runner.Frame();
        return stray;
    }

    public Vector2 CanvasPointOf(Node node)
        => Runner.Require("Canvas").InverseTransformPoint(node.WorldCenter);

    public void Dispose() => Runner.Dispose();
}
