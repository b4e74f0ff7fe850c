using System.Numerics;
using Brunora.Engine.Tweening;

namespace Brunora.Bench.Figures;

/// <summary>
/// The yardstick for the tween runner: the bench's four endless ping-pong tweens written as one plain
/// loop over an array of structs (advance, ease, lerp, write the property), with no pooling, callbacks
/// or owners. Nothing a real runner could skip is left out.
/// </summary>
public sealed class HandTweenLoop
{
    private readonly Item[] items;
    private readonly Target[] targets;

    public HandTweenLoop(int count)
    {
        items = new Item[count];
        targets = new Target[count];
        for (int i = 0; i < count; i++)
        {
            targets[i] = new Target { Scale = Vector3.One, Alpha = 1f };
            float duration = 0.5f + i % 7 * 0.1f;
            items[i] = (i % 4) switch
            {
                0 => new Item { Kind = 0, Ease = Ease.OutBack, To = new Vector3(200f, 0f, 0f), Duration = duration },
                1 => new Item { Kind = 1, Ease = Ease.InOutSine, Start = Vector3.One, To = new Vector3(1.2f), Duration = duration },
                2 => new Item { Kind = 2, Ease = Ease.Linear, To = new Vector3(15f, 0f, 0f), Duration = duration },
                _ => new Item { Kind = 3, Ease = Ease.OutQuad, Start = Vector3.One, To = Vector3.Zero, Duration = duration },
            };
        }
    }

    public void Step(float dt)
    {
        var items = this.items;
        var targets = this.targets;
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            item.Time += dt;
            if (item.Time >= item.Duration)
            {
                item.Time -= item.Duration;
                item.Leg++;
            }

            float fraction = item.Time / item.Duration;
            float eased = Easing.Evaluate(item.Ease, (item.Leg & 1) == 1 ? 1f - fraction : fraction);
            var value = Vector3.Lerp(item.Start, item.To, eased);
            ref var target = ref targets[i];
            switch (item.Kind)
            {
                case 0:
                    target.Position.X = value.X;
                    break;
                case 1:
                    target.Scale = value;
                    break;
                case 2:
                    target.Euler.Z = value.X;
                    break;
                default:
                    target.Alpha = value.X;
                    break;
            }
        }
    }

    /// <summary>Something of every write, so the loop cannot be optimised away.</summary>
    public float Checksum()
    {
        float sum = 0f;
        foreach (var target in targets)
        {
            sum += target.Position.X + target.Scale.X + target.Euler.Z + target.Alpha;
        }

        return sum;
    }

    private struct Item
    {
        public int Kind;
        public Ease Ease;
        public Vector3 Start;
        public Vector3 To;
        public float Duration;
        public float Time;
        public int Leg;
    }

    private struct Target
    {
        public Vector3 Position;
        public Vector3 Scale;
        public Vector3 Euler;
        public float Alpha;
    }
}
