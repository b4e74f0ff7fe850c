namespace Brunora.Game.Framework.Animators;

/// <summary>Which vector of a <see cref="TweenTransforms"/> a builder puts on the node (<see cref="TweenTransforms.SetTransformTo"/>).</summary>
public enum SetTransforms
{
    None = 0,
    StartingVector = 1,
    EndingVector = 2,
    DefaultVector = 3,
}
