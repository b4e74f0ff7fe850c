using System.Numerics;
using System.Runtime.CompilerServices;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tweening;

/// <summary>
/// Reads and writes the property a tween blends between two values (frames and paths have their own).
/// Angles are not wrapped: 350 → 10 turns back 340°.
/// </summary>
internal static class TweenTargets
{
    /// <summary>The property's current value (the start value of a tween without <c>From</c>).</summary>
    internal static Vector3 Read(TweenCore tween)
    {
        var node = tween.Owner;
        return tween.Property switch
        {
            TweenProperty.Position => node.Position,
            TweenProperty.PositionX => new Vector3(node.Position.X, 0f, 0f),
            TweenProperty.PositionY => new Vector3(node.Position.Y, 0f, 0f),
            TweenProperty.LocalPosition => node.LocalPosition,
            TweenProperty.LocalPositionX => new Vector3(node.LocalPosition.X, 0f, 0f),
            TweenProperty.LocalPositionY => new Vector3(node.LocalPosition.Y, 0f, 0f),
            TweenProperty.LocalPositionZ => new Vector3(node.LocalPosition.Z, 0f, 0f),
            TweenProperty.AnchoredPosition => new Vector3(node.AnchoredPosition, 0f),
            TweenProperty.Scale => node.LocalScale,
            TweenProperty.ScaleX => new Vector3(node.LocalScale.X, 0f, 0f),
            TweenProperty.ScaleY => new Vector3(node.LocalScale.Y, 0f, 0f),
            TweenProperty.RotationZ => new Vector3(node.LocalEulerAngles.Z, 0f, 0f),
            TweenProperty.LocalRotation => node.LocalEulerAngles,
            TweenProperty.Alpha => new Vector3(tween.AlphaTarget!.Alpha, 0f, 0f),
            _ => tween.FromValue,
        };
    }

    /// <summary>What <see cref="Write"/> writes to for <paramref name="tween"/>: its alpha target for a fade, else its owner node.</summary>
    internal static object TargetOf(TweenCore tween) => tween.Property == TweenProperty.Alpha ? tween.AlphaTarget! : tween.Owner;

    /// <summary>Writes <paramref name="value"/> to a property of <paramref name="target"/> (see <see cref="TargetOf"/>; not a receiver's value).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] // into the runner's loop: it runs for every tween every frame
    internal static void Write(TweenProperty property, object target, Vector3 value)
    {
        if (property == TweenProperty.Alpha)
        {
            if (target is Image image)
            {
                image.Alpha = value.X; // the usual fade, without going through the interface
            }
            else
            {
                Unsafe.As<IHasAlpha>(target).Alpha = value.X;
            }

            return;
        }

        // Every other property is the owner node's: no cast to check.
        var node = Unsafe.As<Node>(target);
        switch (property)
        {
            case TweenProperty.Position:
                node.Position = value;
                break;
            case TweenProperty.PositionX:
                node.Position = node.Position with { X = value.X };
                break;
            case TweenProperty.PositionY:
                node.Position = node.Position with { Y = value.X };
                break;
            case TweenProperty.LocalPosition:
                node.LocalPosition = value;
                break;
            case TweenProperty.LocalPositionX:
                node.SetLocalPositionX(value.X);
                break;
            case TweenProperty.LocalPositionY:
                node.SetLocalPositionY(value.X);
                break;
            case TweenProperty.LocalPositionZ:
                node.SetLocalPositionZ(value.X);
                break;
            case TweenProperty.AnchoredPosition:
                node.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Scale:
                node.LocalScale = value;
                break;
            case TweenProperty.ScaleX:
                node.LocalScale = node.LocalScale with { X = value.X };
                break;
            case TweenProperty.ScaleY:
                node.LocalScale = node.LocalScale with { Y = value.X };
                break;
            case TweenProperty.RotationZ:
                node.LocalEulerAngles = node.LocalEulerAngles with { Z = value.X };
                break;
            case TweenProperty.LocalRotation:
                node.LocalEulerAngles = value;
                break;
        }
    }
}
