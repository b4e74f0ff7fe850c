namespace Brunora.Desktop.Hosting;

/// <summary>There is no graphical display to open the window on.</summary>
public sealed class NoDisplayException(string reason) : Exception($"Brunora Breakfast needs a graphical display ({reason}).");
