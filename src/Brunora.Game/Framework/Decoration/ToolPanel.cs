using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// Builds the tool panel for added decorations: the panel picture with five buttons in a row (delete,
/// turn left, turn right, smaller, bigger), hidden until a decoration is dragged or tapped. Give the
/// returned <see cref="PanningTools"/> to the categories (<see cref="DecorationItem.panningTools"/>) and to
/// their copy template (<see cref="DecorationSubItem.panningTools"/>).
/// </summary>
public static class ToolPanel
{
    /// <summary>Name of the panel node.</summary>
    public const string NodeName = "Panning Tools";

    /// <summary>Canvas y of the panel's centre when built with the default place: just above the thumbnail bar.</summary>
    public const float DefaultY = -540f + 360f;

    private const float ButtonStep = 130f;
    private const float ButtonY = 6f;

    /// <summary>
    /// Builds the panel under <paramref name="canvas"/> as its last child, centred at canvas
    /// (<paramref name="x"/>, <paramref name="y"/>), inactive.
    /// </summary>
    public static PanningTools Build(Node canvas, float x = 0f, float y = DefaultY)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var panel = canvas.Add(NodeName).At(x, y).Picture("Shared/Bar/tool-panel", raycast: true);
        var tools = panel.Attach<PanningTools>();
        (string Name, string Picture, Action Press)[] buttons =
        [
            ("Delete", "Shared/Bar/delete", tools.DeleteClicked),
            ("Rotate Left", "Shared/Bar/rotate-left", tools.RotateLeftClicked),
            ("Rotate Right", "Shared/Bar/rotate-right", tools.RotateRightClicked),
            ("Zoom Out", "Shared/Bar/zoom-out", tools.ZoomOutClicked),
            ("Zoom In", "Shared/Bar/zoom-in", tools.ZoomInClicked),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, picture, press) = buttons[i];
            panel.Add(name).At((i - 2) * ButtonStep, ButtonY).Picture(picture).Clickable(press);
        }

        panel.Inactive();
        return tools;
    }
}
