namespace Brunora.Desktop.Cli;

/// <summary>A window size from "--windowed WxH", in screen units.</summary>
public readonly record struct WindowSize(int Width, int Height);
