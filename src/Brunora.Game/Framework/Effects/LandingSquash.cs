using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// An item that lands where it belongs squashes and springs back: wider and shorter at once, then a little
/// taller, then at rest, in <see cref="Seconds"/>.
/// </summary>
public static class LandingSquash
{
    public const float Seconds = 0.25f;

    // How far the first squash goes; each swing after it is smaller.
    private const float Depth = 0.16f;

    public static void Play(Node item) => ScaleBeat.Play(item, Seconds, Shape);

    private static Vector2 Shape(float t)
    {
        float k = Depth * MathF.Sin(3f * MathF.PI * t) * (1f - t);
        return new Vector2(1f + k, 1f - k);
    }
}
