using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Shell.MoreGames;

/// <summary>
/// Each time the panel is shown: it rises from below the screen to where it was placed, and its
/// backdrop fades in.
/// </summary>
public sealed class PanelSlideIn : Component
{
    public const float Seconds = 0.45f;

    /// <summary>The local y the panel rises from.</summary>
    public float fromY = MoreGamesScript.ClosedY;

    /// <summary>The dimming layer behind the panel.</summary>
    public Image? backdrop;

    /// <summary>How dark the backdrop ends up, 0..1.</summary>
    public float backdropAlpha;

    private Vector2 placedPosition;

    protected override void Awake() => placedPosition = Node.AnchoredPosition;

    protected override void OnEnable()
    {
        Node.CancelTweens();
        Node.AnchoredPosition = placedPosition with { Y = fromY };
        Node.TweenAnchorPos(placedPosition, Seconds).SetEase(Ease.OutBack);
        if (backdrop is not null)
        {
            backdrop.Node.CancelTweens();
            backdrop.Alpha = 0f;
            backdrop.TweenAlpha(backdropAlpha, Seconds);
        }
    }
}
