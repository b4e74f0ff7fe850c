namespace Brunora.Engine.Platform;

public interface IAppLifetime
{
    /// <summary>Asks the host to close the game after the current frame. Returns at once; main thread.</summary>
    void Quit();
}
