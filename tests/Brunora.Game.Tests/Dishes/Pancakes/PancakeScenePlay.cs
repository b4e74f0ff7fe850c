using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Testing;

namespace Brunora.Game.Tests.Dishes.Pancakes;

/// <summary>A pancake scene played through the pointer, with the few looks its tests need.</summary>
internal sealed class PancakeScenePlay<T> : IDisposable where T : RecipeSceneController
{
    public PancakeScenePlay(string sceneName, Action<GameRunner>? register = null)
    {
        register?.Invoke(Runner);
        Runner.LoadScene(sceneName);
        Runner.Step(CoverFadeSeconds); // the black cover takes the presses while it fades
    }

    public const float CoverFadeSeconds = 0.55f;

    public GameRunner Runner { get; } = new();

    public T Scene => Runner.Require(ItemMessages.Receiver).GetComponent<T>()!;

    public double Time => Runner.Time;

    public bool HintHandShown => Scene.help!.Node.GetChild(0).ActiveSelf;

    public Item ItemNamed(string name) => Runner.Require(name).GetComponent<Item>()!;

    /// <summary>Runs until the named item may be picked up; returns the game time it became so.</summary>
    public double WaitUntilDraggable(string name, float timeoutSeconds = 20f)
    {
        Runner.RunUntil(() => Runner.Find(name)?.GetComponent<Item>() is { canDrag: true }, timeoutSeconds);
        return Runner.Time;
    }

    /// <summary>Presses the item and carries it over <paramref name="to"/>, still holding it.</summary>
    public void Hold(string itemName, Node to) => HoldAt(itemName, CanvasPointOf(to));

    /// <summary>Presses the item and carries it to a canvas point, still holding it.</summary>
    public void HoldAt(string itemName, Vector2 canvasPoint)
    {
        var from = CanvasPointOf(Runner.Require(itemName));
        Runner.Press(from);
        MoveTo(from, canvasPoint);
    }

    /// <summary>The held pointer moves from one canvas point to another over a few frames.</summary>
    public void MoveTo(Vector2 from, Vector2 to)
    {
        for (int i = 1; i <= 8; i++)
        {
            Runner.Move(Vector2.Lerp(from, to, i / 8f));
        }
    }

    /// <summary>
    /// Carries the item onto <paramref name="target"/> a frame at a time and lets go; returns the game
    /// time of the frame in which the scene took the item (it stopped being draggable).
    /// </summary>
    public double DropOn(string itemName, Node target)
    {
        var item = ItemNamed(itemName);
        var from = CanvasPointOf(item.Node);
        var to = CanvasPointOf(target);
        Runner.Press(from);
        double taken = double.NaN;
        for (int i = 1; i <= 10 && double.IsNaN(taken); i++)
        {
            Runner.Move(Vector2.Lerp(from, to, i / 10f));
            if (!item.IsDestroyed && item.canDrag)
            {
                continue;
            }

            taken = Runner.Time;
        }

        Runner.Release(to);
        return taken;
    }

    public Vector2 CanvasPointOf(Node node) => Runner.Require("Canvas").InverseTransformPoint(node.WorldCenter);

    /// <summary>When each clip was first heard (one-shot or start) since <paramref name="since"/>.</summary>
    public double FirstHeard(string clip, double since)
        => Runner.Audio.Records.Where(r => r.Time >= since && r.Clip == clip && r.Kind is AudioRecordKind.OneShot or AudioRecordKind.Start)
            .Select(r => r.Time).DefaultIfEmpty(double.NaN).First();

    public void Dispose() => Runner.Dispose();
}
