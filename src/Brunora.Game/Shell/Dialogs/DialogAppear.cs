using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>
/// Each time its dialog is shown: the backdrop fades in and the panel pops up. Both run on real time,
/// because the dialog stops game time as it opens.
/// </summary>
public sealed class DialogAppear : Component
{
    /// <summary>Seconds the pop takes.</summary>
    public const float Seconds = 0.3f;

    /// <summary>The dimming layer behind the panel.</summary>
    public Image? backdrop;

    /// <summary>How dark the backdrop ends up, 0..1.</summary>
    public float backdropAlpha;

    /// <summary>The panel with the question and the buttons.</summary>
    public Node? panel;

    /// <summary>The panel's scale once it has popped up.</summary>
    public float panelScale = 1f;

    private const float StartScale = 0.6f;

    protected override void OnEnable()
    {
        if (backdrop is not null)
        {
            backdrop.Node.CancelTweens();
            backdrop.Alpha = 0f;
            backdrop.TweenAlpha(backdropAlpha, Seconds * 0.6f).SetUnscaled();
        }

        if (panel is not null)
        {
            panel.CancelTweens();
            float start = StartScale * panelScale;
            panel.LocalScale = new Vector3(start, start, 1f);
            panel.TweenScale(new Vector3(panelScale, panelScale, 1f), Seconds).SetEase(Ease.OutBack).SetUnscaled();
        }
    }
}
