namespace Brunora.Engine.Scene;

/// <summary>A component that wants a call every frame (after its Start, while active and enabled).</summary>
public interface IUpdatable
{
    /// <summary>Called once per frame; read the frame time from the game clock.</summary>
    void Update();
}
