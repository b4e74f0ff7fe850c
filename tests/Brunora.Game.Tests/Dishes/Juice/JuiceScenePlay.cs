using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Testing;

namespace Brunora.Game.Tests.Dishes.Juice;

/// <summary>A juice scene loaded on its own and played through the pointer, with the looks the tests need.</summary>
internal sealed class JuiceScenePlay<T> : IDisposable where T : Component
{
    public JuiceScenePlay(string sceneName, Action<GameRunner>? beforeLoad = null, Vector2? screenSize = null)
    {
        Runner = new GameRunner(screenSize);
        beforeLoad?.Invoke(Runner);
        Runner.LoadScene(sceneName);
        Runner.RunUntil(() => Runner.Find("Black Cover") is null, timeoutSeconds: 2f); // the scene fades in under a cover that takes presses
    }

    public GameRunner Runner { get; }

    public T Scene => Runner.Require(ItemMessages.Receiver).GetComponent<T>()!;

    public Node Hint => Runner.Require("Hint");

    public bool HintHandShown => Hint.GetChild(0).ActiveSelf;

    public Node? NextButton => Runner.Find("Next Button");

    /// <summary>The one-shots and starts heard since <paramref name="since"/>, by clip.</summary>
    public IReadOnlyList<(double Time, string Clip)> SoundsSince(double since) =>
        [.. Runner.Audio.Records.Where(r => r.Time >= since && r.Kind is AudioRecordKind.OneShot or AudioRecordKind.Start).Select(r => (r.Time, r.Clip))];

    /// <summary>
    /// Carries <paramref name="item"/> onto <paramref name="target"/> a frame at a time and lets go; returns
    /// the game time of the frame in which the scene took the item (it stopped following the finger).
    /// </summary>
    public double DropOnto(Node item, Node target)
    {
        var held = item.GetComponent<Item>()!;
        var from = CanvasPointOf(item);
        var to = CanvasPointOf(target);
        Runner.Press(from);
        double? taken = null;
        for (int i = 1; i <= 20 && taken is null; i++)
        {
            double before = Runner.Time;
            Runner.Move(Vector2.Lerp(from, to, MathF.Min(i / 12f, 1f)));
            if (!held.canDrag)
            {
                taken = before;
            }
        }

        Runner.Release(to);
        return taken ?? throw new InvalidOperationException($"{target.Name} never took {item.Name}.");
    }

    /// <summary>Carries <paramref name="item"/> to an empty canvas point and lets go there.</summary>
    public void DropAt(Node item, Vector2 canvasPoint)
    {
        Hold(item, canvasPoint - CanvasPointOf(item));
        Runner.Release(canvasPoint);
    }

    /// <summary>Presses <paramref name="item"/> and carries it a little way, still holding it.</summary>
    public void Hold(Node item, Vector2 by)
    {
        var from = CanvasPointOf(item);
        Runner.Press(from);
        for (int i = 1; i <= 6; i++)
        {
            Runner.Move(from + by * (i / 6f));
        }
    }

    public Vector2 CanvasPointOf(Node node) => Runner.Require("Canvas").InverseTransformPoint(node.WorldCenter);

    /// <summary>Presses next and runs until the loading screen has named the scene it goes to.</summary>
    public string PressNext()
    {
        Runner.Tap(NextButton!);
        return Runner.Game.Constants.sceneToLoad ?? "";
    }

    public void Dispose() => Runner.Dispose();
}
