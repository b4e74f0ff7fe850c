namespace Brunora.Engine.Tweening;

/// <summary>What a tween writes. Single-axis and scalar properties keep their value in x.</summary>
internal enum TweenProperty : byte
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

    // From here on the value goes to a receiver or the tween has its own way of showing it.
    Value,
    Vector,
    Frames,
    Path,
}
