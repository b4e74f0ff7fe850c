namespace Brunora.Engine.Tweening;

/// <summary>Which coordinates a path's points are in.</summary>
public enum PathSpace
{
    /// <summary>World units; the move sets the node's world position.</summary>
    World,

    /// <summary>The parent's canvas units; the move sets the node's local position.</summary>
    Local,
}
