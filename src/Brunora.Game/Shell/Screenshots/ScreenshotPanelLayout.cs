using Brunora.Engine.Scene;

namespace Brunora.Game.Shell.Screenshots;

/// <summary>Builds a scene's photo panel under its canvas.</summary>
public static class ScreenshotPanelLayout
{
    /// <summary>The node "ScreenShot" under <paramref name="canvas"/> with its hidden photo panel.</summary>
    public static ScreenShotScript Build(Node canvas) => canvas.CreateChild("ScreenShot").AddComponent<ScreenShotScript>();
}
