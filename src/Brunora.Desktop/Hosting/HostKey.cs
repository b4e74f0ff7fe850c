namespace Brunora.Desktop.Hosting;

/// <summary>The keys the host passes on to the game.</summary>
public enum HostKey
{
    Escape,
    PageUp,
    PageDown,
    Left,
    Right,
}
