using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;
using Brunora.Testing;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Tests.Dishes.Stove;

/// <summary>A frying scene played through the pointer, with the stove moves every frying test makes.</summary>
internal sealed class StovePlay<T> : IDisposable where T : StoveScene
{
    public StovePlay(string sceneName)
    {
        Runner.LoadScene(sceneName);
        Runner.Step(0.6f);
    }

    public GameRunner Runner { get; } = new();

    public T Scene => Runner.Require(ItemMessages.Receiver).GetComponent<T>()!;

    public bool HintHandShown => Scene.help!.Node.GetChild(0).ActiveSelf;

    /// <summary>The one-shots and starts heard since <paramref name="since"/>, by clip.</summary>
    public IReadOnlyList<(double Time, string Clip, AudioRecordKind Kind)> SoundsSince(double since) =>
        [.. Runner.Audio.Records.Where(r => r.Time >= since).Select(r => (r.Time, r.Clip, r.Kind))];

    /// <summary>Switches the stove on and pours the oil; returns once the scene's next step has begun.</summary>
    public void SwitchOnAndPourOil()
    {
        Runner.Tap(Scene.powerButton!);
        Runner.Drag(Scene.oilBottle!.Node, Scene.pan!);
        Runner.RunUntil(() => !Scene.oilBottle!.Node.ActiveSelf, timeoutSeconds: 8f);
    }

    public Vector2 CanvasPointOf(Node node) => Runner.Require("Canvas").InverseTransformPoint(node.WorldCenter);

    /// <summary>Presses the spatula and carries it over each node in turn, a few frames a leg, still holding it.</summary>
    public void HoldSpatulaOver(params Node[] stops)
    {
        var last = CanvasPointOf(Scene.spatula!.Node);
        Runner.Press(last);
        foreach (var stop in stops)
        {
            var from = last;
            var to = CanvasPointOf(stop);
            for (int i = 1; i <= 10; i++)
            {
                last = Vector2.Lerp(from, to, i / 10f);
                Runner.Move(last);
            }

            Runner.Move(last);
        }
    }

    /// <summary>Lets go of whatever the pointer holds, where it is.</summary>
    public void LetGo(Node over) => Runner.Release(CanvasPointOf(over));

    public void Dispose() => Runner.Dispose();
}
