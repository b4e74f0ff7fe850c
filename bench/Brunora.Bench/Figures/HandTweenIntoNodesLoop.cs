using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>
/// <see cref="HandTweenLoop"/>'s arithmetic written into the real nodes and images of a tweening game
/// (the ones its tweens write), through the same setters the tweens use. Against the plain hand loop it
/// shows what the writes alone cost once the targets are objects on the heap rather than one array.
/// </summary>
public sealed class HandTweenIntoNodesLoop
{
    private readonly HandTweenLoop.Item[] items;
    private readonly Node[] nodes;
    private readonly Image?[] images;

    /// <summary>Takes the children of <paramref name="canvas"/>, made by <see cref="BenchScenes.TweeningGame"/>.</summary>
    public HandTweenIntoNodesLoop(Node canvas)
    {
        int count = canvas.ChildCount;
        items = new HandTweenLoop.Item[count];
        nodes = new Node[count];
        images = new Image?[count];
        for (int i = 0; i < count; i++)
        {
            items[i] = HandTweenLoop.Item.OfKind(i);
            nodes[i] = canvas.GetChild(i);
            images[i] = nodes[i].GetComponent<Image>();
        }
    }

    public void Step(float dt)
    {
        var items = this.items;
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            var value = item.Advance(dt);
            var node = nodes[i];
            switch (item.Kind)
            {
                case 0:
                    node.SetLocalPositionX(value.X);
                    break;
                case 1:
                    node.LocalScale = value;
                    break;
                case 2:
                    node.LocalEulerAngles = node.LocalEulerAngles with { Z = value.X };
                    break;
                default:
                    images[i]!.Alpha = value.X;
                    break;
            }
        }
    }
}
