using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The oven door, hinged at its foot: shut at local y scale 1, hanging open at <see cref="openScaleY"/>.
/// While <see cref="follow"/> is set, the door swings with that handle: the further it is pulled down
/// toward <see cref="openAt"/>, the further the door opens; let go, it swings back with the handle.
/// </summary>
public sealed class DoorSwing : Component, IUpdatable
{
    public float openScaleY = BakingScene.DoorOpenScaleY;

    /// <summary>The handle the door follows, or none.</summary>
    public Item? follow;

    /// <summary>The node where the handle is when the door is fully open.</summary>
    public Node? openAt;

    private Vector3 handleShut;
    private bool trackingStarted;

    public void Open() => Node.LocalScale = Node.LocalScale with { Y = openScaleY };

    public Tween Open(float seconds) => Node.TweenScaleY(openScaleY, seconds).SetEase(Ease.OutBounce);

    public Tween Shut(float seconds) => Node.TweenScaleY(1f, seconds).SetEase(Ease.OutQuad);

    public void Update()
    {
        if (follow is null || openAt is null)
        {
            trackingStarted = false;
            return;
        }

        if (!trackingStarted)
        {
            handleShut = follow.Node.Position;
            trackingStarted = true;
        }

        float span = handleShut.Y - openAt.Position.Y;
        float pulled = span > 0f ? Math.Clamp((handleShut.Y - follow.Node.Position.Y) / span, 0f, 1f) : 0f;
        Node.LocalScale = Node.LocalScale with { Y = 1f + (openScaleY - 1f) * pulled };
    }
}
