using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Layout;

/// <summary>
/// Once, when created, scales its node (or its rectangle) by the screen's size in pixels over a
/// 640 × 960 reference, per axis, times the node's own scale; <see cref="type"/> says how the two axis
/// factors are combined.
/// </summary>
public sealed class MultiRes : Component
{
    /// <summary>How the width and height factors are combined.</summary>
    public enum Type
    {
        /// <summary>Both axes take the smaller factor.</summary>
        Min = 0,

        /// <summary>Both axes take the larger factor.</summary>
        Max = 1,

        /// <summary>Both axes take the mean of the two.</summary>
        Average = 2,

        /// <summary>Each axis keeps its own factor.</summary>
        Stretch = 3,
    }

    private static readonly Vector2 DesignResolution = new(640f, 960f);

    public Type type;

    public MultiResComponent mrComponent;

    // A value outside the enums leaves the node as it is.
    protected override void Awake()
    {
        var screen = Game.Camera.ScreenSize;
        var scale = Node.LocalScale;
        float fx = screen.X / DesignResolution.X * scale.X;
        float fy = screen.Y / DesignResolution.Y * scale.Y;
        switch (type)
        {
            case Type.Min:
                fx = fy = MathF.Min(fx, fy);
                break;
            case Type.Max:
                fx = fy = MathF.Max(fx, fy);
                break;
            case Type.Average:
                fx = fy = (fx + fy) / 2f;
                break;
            case Type.Stretch:
                break;
            default:
                return;
        }

        switch (mrComponent)
        {
            case MultiResComponent.Scale:
                Node.LocalScale = new Vector3(fx, fy, 0f);
                break;
            case MultiResComponent.Rect:
                Node.Size *= new Vector2(fx, fy);
                break;
        }
    }
}
