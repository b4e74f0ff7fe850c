using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Items;

// Press, drag and release from the UI event system.
public sealed partial class Item : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Highest a held item goes, as a share of the screen's height from the bottom.</summary>
    public const float DragCeiling = 0.78f;

    /// <summary>
    /// Picks the item up when it can be dragged: records its parent and index, lifts it under the top of
    /// its hierarchy just below that node's last child, takes the hold pose and picture, gets a kinematic
    /// body, hides the shadow, sends "SetSelectedItem", and stops its tweens and idle cycles.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!canDrag)
        {
            return;
        }

        isHoldingItem = true;
        startParent = Node.Parent;
        siblingIndex = Node.SiblingIndex;

        var top = Node.Root;
        if (top != Node)
        {
            Node.SetParent(top);
            Node.SiblingIndex = top.ChildCount - 2;
        }

        if (!useDefaultRotation)
        {
            Node.LocalEulerAngles = holdRotation;
        }

        Node.LocalScale = useDefaultScale ? startScale : holdScale;
        if (holdSprite is not null)
        {
            ShowSprite(holdSprite);
        }

        if (rigidBody is null or { IsDestroyed: true })
        {
            rigidBody = Node.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        }

        if (shadow is not null)
        {
            idle?.Stop();
            shadow.CancelTweens();
            shadow.SetActive(false);
        }

        sceneManager?.SendMessage(ItemMessages.SetSelectedItem, this);
        Node.CancelTweens();
        CancelInvoke(nameof(Animate));
    }

    /// <summary>
    /// Follows the pointer while held, never into the top 22 % of the screen: the item's pivot goes to the
    /// world point under the (clamped) pointer, then <see cref="holdPositionOffset"/> is added locally.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!canDrag || !isHoldingItem)
        {
            return;
        }

        var screen = eventData.Position;
        float highest = Game.Camera.ScreenSize.Y * (1f - DragCeiling); // screen y grows downward
        screen.Y = MathF.Max(screen.Y, highest);
        var world = Game.Camera.ScreenToWorld(screen);
        Node.Position = new Vector3(world, 0f); // on the drawing plane; the camera has no depth
        Node.LocalPosition += holdPositionOffset;
    }

    /// <summary>
    /// A held item let go beside its targets (<see cref="TargetsWithinReach"/>) is reported as reaching
    /// them first. Then: always drops the body. An item still held goes back under its parent at its index, to its start
    /// position (unless switched off), rotation, scale and picture, shows its shadow, sends
    /// "ItemReleased" and starts an idle cycle when it animates.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (canDrag && isHoldingItem)
        {
            ReachOnRelease();
        }

        touching.Clear();
        DestroyBody();
        if (!canDrag || !isHoldingItem)
        {
            return;
        }

        isHoldingItem = false;
        ResetParent();
        if (canResetPosOnPointerUp)
        {
            PutAtStartPosition();
        }

        Node.LocalEulerAngles = startRotation;
        Node.LocalScale = startScale;
        shadow?.SetActive(true);
        ResetSprite();
        sceneManager?.SendMessage(ItemMessages.ItemReleased, this);
        if (canAnimate)
        {
            Animate();
        }
    }
}
