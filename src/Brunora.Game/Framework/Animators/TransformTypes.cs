namespace Brunora.Game.Framework.Animators;

/// <summary>The transform value a <see cref="TweenTransforms"/> drives.</summary>
public enum TransformTypes
{
    /// <summary>World position (world units).</summary>
    Position = 0,

    /// <summary>World Euler angles (degrees).</summary>
    Rotation = 1,

    /// <summary>Local scale.</summary>
    Scale = 2,

    /// <summary>Local position (the parent's canvas units).</summary>
    LocalPosition = 3,

    /// <summary>Local Euler angles (degrees).</summary>
    LocalRotation = 4,
}
