using Brunora.Engine.Scene;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>The scene's dialogs (home, restart, rate, exit, watch video), one at a time.</summary>
public sealed class DialogsScript : Component
{
    /// <summary>Asks whether to go back to the main menu.</summary>
    public void ShowMainMenuDialog()
    {
    }

    /// <summary>Asks whether to start the scene again.</summary>
    public void ShowRestartDialog()
    {
    }

    /// <summary>Closes any open dialog and opens the game's store page.</summary>
    public void RateClicked()
    {
    }
}
