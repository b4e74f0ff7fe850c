namespace Brunora.Desktop.Cli;

/// <summary>"--scene NAME" or "--scene NAME:ARGUMENT" (a development scene's argument, e.g. a gallery page).</summary>
public sealed record SceneRequest(string Name, string? Argument)
{
    /// <summary>Splits "NAME[:ARGUMENT]" at the first colon.</summary>
    public static SceneRequest Parse(string text)
    {
        int colon = text.IndexOf(':');
        return colon < 0 ? new SceneRequest(text, null) : new SceneRequest(text[..colon], text[(colon + 1)..]);
    }

    public override string ToString() => Argument is null ? Name : $"{Name}:{Argument}";
}
