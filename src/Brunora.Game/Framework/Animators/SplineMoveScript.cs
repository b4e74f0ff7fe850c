using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// When the scene starts, moves its node once along a smooth path from where it stands through the world
/// positions of <see cref="cubes"/>' children, in order: after 1 s, at 5 world units per second,
/// easing in (sine), without turning the node. Without markers it stays put.
/// </summary>
public sealed class SplineMoveScript : Component
{
    private const float Speed = 5f;
    private const float StartDelay = 1f;

    /// <summary>The node whose children mark the path.</summary>
    public Node? cubes;

    /// <summary>The points the path was built through (world units), in order.</summary>
    public IReadOnlyList<Vector3> visualizePath { get; private set; } = [];

    protected override void Start()
    {
        if (cubes is null || cubes.ChildCount == 0)
        {
            return;
        }

        var markers = new Vector3[cubes.ChildCount];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = cubes.GetChild(i).Position;
        }

        visualizePath = markers;
        Node.TweenPathAtSpeed(markers, Speed).SetDelay(StartDelay).SetEase(Ease.InSine);
    }
}
