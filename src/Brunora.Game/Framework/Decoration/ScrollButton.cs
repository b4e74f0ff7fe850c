using System.Numerics;
using Brunora.Engine.Events;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// The button of scrolling lists (thumbnails, scroll arrows). A click starts a short squeeze of the node
/// and runs <see cref="OnClick"/> at once, so the choice never waits for the animation. Pressing,
/// holding and leaving do not change the look (unlike <see cref="Button"/>). Needs a raycast target
/// (an image) on its node or under it. Under a canvas group that is not interactable it does nothing.
/// </summary>
public sealed class ScrollButton : Component, IPointerClickHandler
{
    /// <summary>Scale at the bottom of the squeeze, on every axis.</summary>
    public const float PressedScale = 0.85f;

    /// <summary>Seconds down to <see cref="PressedScale"/> (linear).</summary>
    public const float PressSeconds = 0.1f;

    /// <summary>Seconds held at the bottom.</summary>
    public const float HoldSeconds = 0.05f;

    /// <summary>Seconds back to (1, 1, 1) (ease-out-back).</summary>
    public const float ReleaseSeconds = 0.1f;

    private Timeline squeeze;

    /// <summary>Calls made, in order, on every click; a call that throws is logged and the rest still run.</summary>
    public EventList OnClick { get; } = new();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (CanvasGroupState.Of(Node).Interactable)
        {
            ItemClick();
        }
    }

    /// <summary>Plays the squeeze (restarting one under way), then runs the click list.</summary>
    public void ItemClick()
    {
        squeeze.Kill();
        squeeze = Node.CreateTimeline()
            .Append(Node.TweenScale(new Vector3(PressedScale), PressSeconds))
            .AppendInterval(HoldSeconds)
            .Append(Node.TweenScale(Vector3.One, ReleaseSeconds).SetEase(Ease.OutBack));
        OnClick.Invoke(e => Game.Log.Error("UI", $"A click on '{Node.PathName}' failed: {e}"));
    }
}
