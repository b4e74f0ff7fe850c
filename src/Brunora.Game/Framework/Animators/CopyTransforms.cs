namespace Brunora.Game.Framework.Animators;

/// <summary>Which vector of a <see cref="TweenTransforms"/> a builder fills from the node (<see cref="TweenTransforms.CopyTransformTo"/>).</summary>
public enum CopyTransforms
{
    None = 0,
    StartingVector = 1,
    EndingVector = 2,
    DefaultVector = 3,
}
