namespace Brunora.Engine.Platform;

/// <summary>The drawable area of the game's window as it is now (it changes on resize).</summary>
public interface IScreenMetrics
{
    /// <summary>Width in physical pixels.</summary>
    int Width { get; }

    /// <summary>Height in physical pixels.</summary>
    int Height { get; }

    /// <summary>Dots per inch of the screen the window is on; 96 when the system does not say.</summary>
    float Dpi { get; }
}
