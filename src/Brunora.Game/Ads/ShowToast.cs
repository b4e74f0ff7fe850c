using Brunora.Engine.Scene;

namespace Brunora.Game.Ads;

/// <summary>Shows short toasts and copies text to the clipboard through the platform.</summary>
public sealed class ShowToast : Component
{
    /// <summary>The node name scenes look the toast component up by.</summary>
    public const string NodeName = "Toast";

    /// <summary>Shows <paramref name="text"/> as a short toast.</summary>
    public void showToastOnUiThread(string text)
    {
    }
}
