using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// Keeps its node at scale 1, or smaller when its parent (the canvas, which follows the window's aspect)
/// is narrower than <see cref="width"/> plus a <see cref="margin"/> on each side, so a wide bar never
/// leaves the screen.
/// </summary>
public sealed class WidthFit : Component, IUpdatable
{
    /// <summary>The width to fit, in the node's own units.</summary>
    public float width = 1600f;

    /// <summary>Room kept on each side, in the parent's units.</summary>
    public float margin = 24f;

    protected override void Start() => Update();

    public void Update()
    {
        if (Node.Parent is not { } parent || width <= 0f)
        {
            return;
        }

        float scale = MathF.Min(1f, MathF.Max(parent.Size.X - 2f * margin, 0f) / width);
        if (Node.LocalScale.X != scale)
        {
            Node.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
