using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>
/// Moves along a smooth curve that starts where the node is when the move begins (after its delay) and
/// passes through every point in order. Progress is by distance, so a linear move has a constant speed.
/// </summary>
public static class PathMoveExtensions
{
    /// <summary>Moves through <paramref name="points"/> in <paramref name="duration"/> seconds.</summary>
    public static PathMove TweenPath(this Node node, IReadOnlyList<Vector3> points, float duration, PathSpace space = PathSpace.World)
        => new(Make(node, points, duration, space));

    /// <summary>
    /// Moves through <paramref name="points"/> at <paramref name="unitsPerSecond"/> (in the units of
    /// <paramref name="space"/>); the duration follows from the length once the move begins, so such a move
    /// cannot go into a timeline.
    /// </summary>
    public static PathMove TweenPathAtSpeed(this Node node, IReadOnlyList<Vector3> points, float unitsPerSecond, PathSpace space = PathSpace.World)
    {
        var tween = Make(node, points, 0f, space);
        tween.PathSpeed = TweenFactory.CheckRate(unitsPerSecond, nameof(unitsPerSecond));
        return new PathMove(tween);
    }

    private static TweenCore Make(Node node, IReadOnlyList<Vector3> points, float duration, PathSpace space)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        }

        var tween = TweenFactory.Create(node, null, TweenProperty.Path, default, duration);
        tween.Path.SetWaypoints(points);
        tween.PathLocal = space == PathSpace.Local;
        return tween;
    }
}
