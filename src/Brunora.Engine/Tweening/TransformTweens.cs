using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>
/// Tweens of a node's transform, owned by that node. Durations are seconds; positions are world units
/// (<c>TweenMove…</c>) or the parent's canvas units (<c>TweenLocalMove…</c>, <c>TweenAnchorPos</c>); angles
/// are degrees, counter-clockwise positive. Each starts from the value the node has when its delay ends.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Node node, Vector3 to, float duration) => Make(node, TweenProperty.Position, to, duration);

    public static Tween TweenMoveX(this Node node, float to, float duration) => Make(node, TweenProperty.PositionX, to, duration);

    public static Tween TweenMoveY(this Node node, float to, float duration) => Make(node, TweenProperty.PositionY, to, duration);

    public static Tween TweenLocalMove(this Node node, Vector3 to, float duration) => Make(node, TweenProperty.LocalPosition, to, duration);

    public static Tween TweenLocalMoveX(this Node node, float to, float duration) => Make(node, TweenProperty.LocalPositionX, to, duration);

    public static Tween TweenLocalMoveY(this Node node, float to, float duration) => Make(node, TweenProperty.LocalPositionY, to, duration);

    public static Tween TweenLocalMoveZ(this Node node, float to, float duration) => Make(node, TweenProperty.LocalPositionZ, to, duration);

    public static Tween TweenAnchorPos(this Node node, Vector2 to, float duration)
        => Make(node, TweenProperty.AnchoredPosition, new Vector3(to, 0f), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this Node node, Vector3 to, float duration) => Make(node, TweenProperty.Scale, to, duration);

    /// <summary>Tweens the local scale to <paramref name="to"/> on every axis.</summary>
    public static Tween TweenScale(this Node node, float to, float duration) => Make(node, TweenProperty.Scale, new Vector3(to), duration);

    public static Tween TweenScaleX(this Node node, float to, float duration) => Make(node, TweenProperty.ScaleX, to, duration);

    public static Tween TweenScaleY(this Node node, float to, float duration) => Make(node, TweenProperty.ScaleY, to, duration);

    /// <summary>Tweens the local z angle (the 2D turn) straight to <paramref name="angle"/>, without wrapping.</summary>
    public static Tween TweenRotateZ(this Node node, float angle, float duration) => Make(node, TweenProperty.RotationZ, angle, duration);

    /// <summary>Tweens all three local Euler angles straight to <paramref name="euler"/>, without wrapping.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 euler, float duration) => Make(node, TweenProperty.LocalRotation, euler, duration);

    private static Tween Make(Node node, TweenProperty property, float to, float duration) => Make(node, property, new Vector3(to, 0f, 0f), duration);

    private static Tween Make(Node node, TweenProperty property, Vector3 to, float duration)
        => new(TweenFactory.Create(node, null, property, to, duration));
}
