using System.Numerics;
using System.Runtime.CompilerServices;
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
            items[i] = Item.OfKind(i);
        }
    }

    public void Step(float dt)
    {
        var items = this.items;
        var targets = this.targets;
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            var value = item.Advance(dt);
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

    /// <summary>One tween by hand: the i-th of the bench's four kinds, with its time and leg.</summary>
    internal struct Item
    {
        public int Kind;
        public Ease Ease;
        public Vector3 Start;
        public Vector3 To;
        public float Duration;
        public float Time;
        public int Leg;

        public static Item OfKind(int i)
        {
            float duration = 0.5f + i % 7 * 0.1f;
            return (i % 4) switch
            {
                0 => new Item { Kind = 0, Ease = Ease.OutBack, To = new Vector3(200f, 0f, 0f), Duration = duration },
                1 => new Item { Kind = 1, Ease = Ease.InOutSine, Start = Vector3.One, To = new Vector3(1.2f), Duration = duration },
                2 => new Item { Kind = 2, Ease = Ease.Linear, To = new Vector3(15f, 0f, 0f), Duration = duration },
                _ => new Item { Kind = 3, Ease = Ease.OutQuad, Start = Vector3.One, To = Vector3.Zero, Duration = duration },
            };
        }

        /// <summary>Advances by <paramref name="dt"/> and returns the value to write: ping-pong legs, ease, lerp.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector3 Advance(float dt)
        {
            Time += dt;
            if (Time >= Duration)
            {
                Time -= Duration;
                Leg++;
            }

            float fraction = Time / Duration;
            float eased = Easing.Evaluate(Ease, (Leg & 1) == 1 ? 1f - fraction : fraction);
            return Vector3.Lerp(Start, To, eased);
        }
    }

    private struct Target
    {
        public Vector3 Position;
        public Vector3 Scale;
        public Vector3 Euler;
        public float Alpha;
    }
}
