using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.Screenshots;

/// <summary>
/// Builds a scene's photo panel: a dim backdrop that takes every press, the photo as an instant print in
/// its frame, and a big close cross on the print's corner. Build it last under the canvas so it covers
/// everything else.
/// </summary>
public static class ScreenshotPanelLayout
{
    /// <summary>The node carrying the <see cref="ScreenShotScript"/>.</summary>
    public const string NodeName = "ScreenShot";

    /// <summary>The photo panel, hidden until a photo is taken.</summary>
    public const string PanelName = "Photo Panel";

    /// <summary>The close cross.</summary>
    public const string CrossName = "Cross";

    private const string FrameSprite = "Shared/Ui/photo-frame";
    private const string CrossSprite = "Shared/Dialog/close";
    private static readonly Color Backdrop = Color.FromHex("#2B1A10").WithAlpha(0.65f);

    // The frame art is 900×640 with its see-through window at (46,44), 808×455, y down.
    private const float FrameWidth = 900f;
    private const float FrameHeight = 640f;
    private const float WindowWidth = 808f;
    private const float WindowHeight = 455f;
    private const float WindowCentreAbove = FrameHeight / 2f - (44f + WindowHeight / 2f);
    private const float PrintScale = 1.3f;

    // 110-unit art at 1.5: a target a small finger cannot miss.
    private const float CrossScale = 1.5f;
    private const float CrossInset = 34f;

    /// <summary>The node "ScreenShot" under <paramref name="canvas"/> with its hidden photo panel.</summary>
    public static ScreenShotScript Build(Node canvas)
    {
        var root = canvas.Add(NodeName).Stretched();
        var script = root.Attach<ScreenShotScript>();
        var panel = root.Add(PanelName).Stretched();
        var backdrop = panel.Add("Backdrop").Stretched().Fill(Backdrop, raycast: true);

        var print = panel.Add("Print").Sized(FrameWidth, FrameHeight).Scaled(PrintScale);
        var window = print.Add("Window").At(0f, WindowCentreAbove).Sized(WindowWidth, WindowHeight);
        window.Attach<RectMask>();
        var photo = window.Add("Snapshot").Attach<Image>();
        photo.RaycastTarget = false;
        print.Add("Frame").Stretched().Picture(FrameSprite, nativeSize: false);

        panel.Add(CrossName)
            .At((FrameWidth / 2f - CrossInset) * PrintScale, (FrameHeight / 2f - CrossInset) * PrintScale)
            .Picture(CrossSprite).Scaled(CrossScale)
            .Clickable(script.CrossClicked);

        // The print pops up the way the dialogs do; the cross stays put, ready at once.
        panel.With<DialogAppear>(appear =>
        {
            appear.backdrop = backdrop.GetComponent<Image>();
            appear.backdropAlpha = Backdrop.A;
            appear.panel = print;
            appear.panelScale = PrintScale;
        });

        script.snapShot = photo;
        script.stuff = panel.Inactive();
        script.cameraSound = canvas.Game.Resources().LoadSound(SoundNames.CameraShutter);
        return script;
    }
}
