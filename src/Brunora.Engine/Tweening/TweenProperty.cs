namespace Brunora.Engine.Tweening;

/// <summary>What a tween writes. Single-axis and scalar properties keep their value in x.</summary>
internal enum TweenProperty
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    AnchoredPosition,
    Scale,
    ScaleX,
    ScaleY,
    RotationZ,
    LocalRotation,
    Alpha,
    Value,
    Vector,
    Frames,
    Path,
}
