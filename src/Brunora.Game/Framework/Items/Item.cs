using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Items;

/// <summary>
/// A kitchen object the player drags: it lifts itself on press, follows the finger, reports overlaps with
/// the targets named in <see cref="itemsToInteractWith"/> and puts itself back on release. It knows no
/// recipe; it tells the scene's controller by the messages of <see cref="ItemMessages"/>.
/// <para>
/// The node is a UI element with an <see cref="Image"/> that takes presses and a trigger collider. It may
/// have a child "Shadow"; an item with a shadow also has a child "Image" that shows the same picture as
/// the item and follows every picture change. The item has a kinematic body only while it is held, so at
/// rest it reports no overlaps with targets that have no body of their own.
/// </para>
/// </summary>
public sealed partial class Item : Component, ITriggerHandler2D
{
    /// <summary>Names of the target nodes whose overlaps this item reports (exact, case-sensitive).</summary>
    public List<string> itemsToInteractWith = [];

    /// <summary>Added to the local position on every drag update, canvas units.</summary>
    public Vector3 holdPositionOffset;

    /// <summary>Local rotation while held, degrees; used when <see cref="useDefaultRotation"/> is false.</summary>
    public Vector3 holdRotation;

    /// <summary>True keeps the rotation unchanged on press.</summary>
    public bool useDefaultRotation = true;

    /// <summary>Local scale while held; used when <see cref="useDefaultScale"/> is false.</summary>
    public Vector3 holdScale = Vector3.One;

    /// <summary>True holds the item at <see cref="startScale"/>.</summary>
    public bool useDefaultScale = true;

    /// <summary>Picture while held; null keeps the picture.</summary>
    public Sprite? holdSprite;

    /// <summary>Anchored position to return to (z is always 0). Recorded when the item wakes.</summary>
    public Vector3 startPosition;

    /// <summary>Local rotation to return to. Recorded when the item wakes.</summary>
    public Vector3 startRotation;

    /// <summary>Local scale to return to. Recorded when the item wakes.</summary>
    public Vector3 startScale;

    /// <summary>Picture to return to. Recorded when the item wakes.</summary>
    public Sprite? origionalSprite;

    /// <summary>Whether the item reacts to the finger.</summary>
    public bool canDrag = true;

    /// <summary>Whether the item plays its idle animation between uses.</summary>
    public bool canAnimate;

    /// <summary>Which idle animation <see cref="Animate"/> plays.</summary>
    public AnimationType animType = AnimationType.Scale;

    /// <summary>True while the finger holds the item.</summary>
    public bool isHoldingItem;

    private Node? startParent;
    private int siblingIndex;
    private Rigidbody2D? rigidBody;
    private Node? shadow;
    private bool canResetPosOnPointerUp = true;
    private Node? sceneManager;
    private Image? image;
    private Image? shadowedImage;
    private ItemIdleCycle? idle;

    protected override void Awake()
    {
        sceneManager = Game.Scenes.Find(ItemMessages.Receiver);
        shadow = Node.Find("Shadow");
        image = Node.GetComponent<Image>();
        shadowedImage = shadow is null ? null : Node.Find("Image")?.GetComponent<Image>();
        startPosition = new Vector3(Node.AnchoredPosition, 0f);
        startRotation = Node.LocalEulerAngles;
        startScale = Node.LocalScale;
        origionalSprite = image?.Sprite;
        idle = new ItemIdleCycle(Node, shadow);
        if (canAnimate && canDrag)
        {
            Animate();
        }
    }

    /// <summary>
    /// Switches dragging. A change also lets go of the item (<see cref="isHoldingItem"/> false): a held
    /// item stops following the finger at once and its release sends no "ItemReleased". Turning dragging
    /// on starts an idle cycle when <see cref="canAnimate"/>. Asking for the current state does nothing.
    /// </summary>
    public void EnableDrag(bool flag)
    {
        if (flag == canDrag)
        {
            return;
        }

        canDrag = flag;
        isHoldingItem = false;
        if (canAnimate && flag)
        {
            Animate();
        }
    }

    /// <summary>True starts an idle cycle at once; false only cancels the next one (a running cycle plays out).</summary>
    public void DoAnimate(bool flag)
    {
        canAnimate = flag;
        if (flag)
        {
            Animate();
        }
        else
        {
            CancelInvoke(nameof(Animate));
        }
    }

    /// <summary>
    /// One idle cycle of <see cref="animType"/>, and the next one scheduled by name ("Animate") 2 s (4.1 s
    /// for <see cref="AnimationType.Wave"/>) after this one started; it repeats until a press or
    /// <c>DoAnimate(false)</c> cancels it, whatever <see cref="canAnimate"/> says. There is only ever one
    /// such chain, and a cycle still running when the next begins is cut short with the item put back as
    /// it found it, so the squash always starts from the item's resting scale.
    /// </summary>
    public void Animate()
    {
        CancelInvoke(nameof(Animate));
        if (idle?.Play(animType) is { } next)
        {
            Invoke(Animate, next);
        }
    }

    /// <summary>
    /// Puts the item back: no body, under the recorded parent at the recorded index, at its start pose and
    /// picture, shadow shown. Leaves <see cref="canDrag"/> and <see cref="isHoldingItem"/> alone and sends
    /// no message. An item that was never pressed nor given a parent stays under its parent.
    /// </summary>
    public void Reset()
    {
        DestroyBody();
        ResetParent();
        PutAtStartPosition();
        Node.LocalEulerAngles = startRotation;
        Node.LocalScale = startScale;
        shadow?.SetActive(true);
        ResetSprite();
    }

    /// <summary>Makes the current anchored position the one to return to.</summary>
    public void ResetStartPosition() => startPosition = new Vector3(Node.AnchoredPosition, 0f);

    /// <summary>Makes the current picture the one to return to.</summary>
    public void ResetOriginalSprite() => origionalSprite = image?.Sprite;

    /// <summary>Sets the parent and index <see cref="Reset"/> and <see cref="ResetParent()"/> return to, without moving the item.</summary>
    public void ResetParent(Node parent, int siblingIndex)
    {
        ArgumentNullException.ThrowIfNull(parent);
        startParent = parent;
        this.siblingIndex = siblingIndex;
    }

    /// <summary>Moves the item, keeping its world pose, under the recorded parent at the recorded index.</summary>
    public void ResetParent()
    {
        if (startParent is null)
        {
            return;
        }

        Node.SetParent(startParent);
        Node.SiblingIndex = siblingIndex;
    }

    /// <summary>Shows <see cref="origionalSprite"/> at its native size.</summary>
    public void ResetSprite() => ShowSprite(origionalSprite);

    /// <summary>Whether a release returns the item to <see cref="startPosition"/>.</summary>
    public void SetResetPosOnPointerUp(bool flag) => canResetPosOnPointerUp = flag;

    /// <summary>
    /// Reports overlaps with the item's targets to the scene. Staying inside sends nothing. Public
    /// because the physics system calls it.
    /// </summary>
    public void OnTriggerEnter2D(Collider2D other) => ReportOverlap(ItemMessages.ItemOnTriggerEnter, other);

    /// <inheritdoc cref="OnTriggerEnter2D"/>
    public void OnTriggerExit2D(Collider2D other) => ReportOverlap(ItemMessages.ItemOnTriggerExit, other);

    private void ReportOverlap(string message, Collider2D other)
    {
        if (itemsToInteractWith.Contains(other.Node.Name))
        {
            NoteOverlap(other.Node, entered: message == ItemMessages.ItemOnTriggerEnter);
            sceneManager?.SendMessage(message, other.Node);
        }
    }

    // The picture shows on the item and, for an item with a shadow, on its "Image" child.
    private void ShowSprite(Sprite? sprite)
    {
        foreach (var target in (ReadOnlySpan<Image?>)[image, shadowedImage])
        {
            if (target is not null)
            {
                target.Sprite = sprite;
                target.SetNativeSize();
            }
        }
    }

    private void PutAtStartPosition() => Node.AnchoredPosition = new Vector2(startPosition.X, startPosition.Y);

    private void DestroyBody()
    {
        rigidBody?.Destroy();
        rigidBody = null;
    }
}
