using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>The part every modal window shares: a dimming backdrop that takes every press, and the panel over it.</summary>
public static class ModalLayout
{
    public const string Backdrop = "Backdrop";
    public const string Panel = "Panel";

    /// <summary>Wider than the widest canvas and taller than any, so presses beside a very wide canvas are caught too.</summary>
    private const float BackdropWidth = 4000f;
    private const float BackdropHeight = 1400f;

    private static readonly Color Dim = Color.FromHex("#2B1A10").WithAlpha(0.6f);

    /// <summary>
    /// The node <paramref name="name"/> under <paramref name="parent"/> with its backdrop and its
    /// panel (the shared panel art, 900×620, centred a little above the middle).
    /// </summary>
    public static (Node Modal, Node Panel) Build(Node parent, string name)
    {
        var modal = parent.Add(name).Stretched();
        var backdrop = modal.Add(Backdrop).Sized(BackdropWidth, BackdropHeight).Fill(Dim, raycast: true);
        var panel = modal.Add(Panel).Picture("Shared/Dialog/panel").At(0f, 40f);
        modal.With<DialogAppear>(appear =>
        {
            appear.backdrop = backdrop.GetComponent<Image>();
            appear.backdropAlpha = Dim.A;
            appear.panel = panel;
        });
        return (modal, panel);
    }
}
