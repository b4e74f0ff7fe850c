using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Dishes.Cereal;

/// <summary>
/// One kind of cereal on its way from the box into the bowl. It rides in the box invisible; once the box
/// has tipped to <see cref="pourAngle"/> the pieces start to fall from the opening and the cereal grows
/// in the bowl over <see cref="fillSeconds"/>. The node is authored so that, at the box's pouring pose,
/// it lies exactly where the cereal sits in the bowl, so moving it into the milk keeps it in place.
/// </summary>
public sealed class PouredCereal : Component, IUpdatable
{
    /// <summary>The cereal floating on the milk, on this node.</summary>
    public Image? heap;

    /// <summary>The pieces falling from the box.</summary>
    public ParticleEffect? pieces;

    /// <summary>The box's turn, degrees, from which it pours.</summary>
    public float pourAngle = 119f;

    /// <summary>Delay from the first falling pieces to the cereal showing in the bowl.</summary>
    public float fillDelay = 0.35f;

    /// <summary>Seconds the cereal takes to fill in.</summary>
    public float fillSeconds = 2.2f;

    private bool poured;

    /// <summary>True once the box has started pouring this cereal.</summary>
    public bool Poured => poured;

    protected override void Awake()
    {
        if (heap is not null)
        {
            heap.Alpha = 0f;
        }
    }

    public void Update()
    {
        if (poured || Node.Parent is not { } box || box.LocalEulerAngles.Z < pourAngle)
        {
            return;
        }

        poured = true;
        pieces?.Play();
        heap?.TweenAlpha(1f, fillSeconds).SetDelay(fillDelay).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Puts the cereal straight into <paramref name="milk"/> at once, wherever the box is: at the milk's
    /// centre, unturned, fully shown, no more pieces falling. For a bowl taken away in mid-pour.
    /// </summary>
    public void SettleIn(Node milk, int siblingIndex)
    {
        ArgumentNullException.ThrowIfNull(milk);
        poured = true;
        Node.SetParent(milk, keepWorld: false);
        Node.SiblingIndex = siblingIndex;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEulerAngles = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        Node.CancelTweens();
        if (heap is not null)
        {
            heap.Alpha = 1f;
        }

        pieces?.Stop();
        pieces?.Clear();
    }
}
