using Brunora.Engine.Scene;

namespace Brunora.Game.Shell.Screenshots;

/// <summary>Photographs the screen into the photo panel and the pictures folder.</summary>
public sealed class ScreenShotScript : Component
{
    /// <summary>Raised when the photo panel's cross closes it.</summary>
    public event Action? OnCrossClicked;

    /// <summary>Takes the photo.</summary>
    public void ScreenshotButtonClicked()
    {
    }

    /// <summary>Closes the photo panel.</summary>
    public void CrossClicked() => OnCrossClicked?.Invoke();
}
