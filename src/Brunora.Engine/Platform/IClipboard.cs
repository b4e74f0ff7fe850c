namespace Brunora.Engine.Platform;

/// <summary>The system clipboard, plain text only. Main thread; failures are logged by the host, never thrown.</summary>
public interface IClipboard
{
    /// <summary>Puts text on the clipboard; <paramref name="label"/> describes the clip where the system shows one.</summary>
    void SetText(string label, string text);

    /// <summary>The clipboard's text; empty when it holds none or cannot be read.</summary>
    string GetText();
}
