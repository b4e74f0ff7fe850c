using Brunora.Engine.Scene;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>Builds a scene's dialogs under its canvas.</summary>
public static class DialogsLayout
{
    /// <summary>The node "Dialogs" under <paramref name="canvas"/>, every dialog hidden.</summary>
    public static DialogsScript Build(Node canvas) => canvas.CreateChild("Dialogs").AddComponent<DialogsScript>();
}
