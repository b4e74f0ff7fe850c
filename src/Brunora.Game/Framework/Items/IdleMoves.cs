using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Framework.Items;

/// <summary>The pieces the idle cycles are made of.</summary>
internal static class IdleMoves
{
    private static ReadOnlySpan<float> WobbleAngles => [15f, 0f, -15f, 0f, 15f, 0f, -15f, 0f];

    extension(Timeline lane)
    {
        /// <summary>Squash S(a, b): to (a, b) in 0.125 s, to (b, a) in 0.125 s, a 0.1 s hold, back to (t, t) in 0.15 s.</summary>
        public Timeline Squash(Node item, float a, float b, float t)
            => lane.Append(item.TweenScale(new Vector3(a, b, 0f), 0.125f))
                .Append(item.TweenScale(new Vector3(b, a, 0f), 0.125f))
                .AppendInterval(0.1f)
                .Append(item.TweenScale(new Vector3(t, t, 0f), 0.15f));

        /// <summary>Turns of ±15° and back to 0°, four times, 0.15 s each.</summary>
        public Timeline Wobble(Node item)
        {
            foreach (float angle in WobbleAngles)
            {
                lane.Append(item.TweenRotateZ(angle, 0.15f));
            }

            return lane;
        }
    }
}
