using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>
/// Builds a scene's dialogs under its canvas: for each, a dimming backdrop over the whole screen that
/// takes every press, and a friendly panel with a picture of what "yes" does, a short question, and
/// big ✗ (left) and ✓ (right) buttons sitting on the panel's lower edge.
/// </summary>
public static class DialogsLayout
{
    /// <summary>Node names of the dialogs, the buttons and the parts every dialog has.</summary>
    public const string NodeName = "Dialogs";
    public const string MainMenuDialog = "MainMenuDialog";
    public const string RestartDialog = "RestartDialog";
    public const string RateDialog = "RateDialog";
    public const string ExitDialog = "ExitDialog";
    public const string WatchVideoDialog = "WatchVideoDialog";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Question = "Question";

    /// <summary>The node "Dialogs" under <paramref name="canvas"/>, every dialog hidden.</summary>
    public static DialogsScript Build(Node canvas)
    {
        var root = canvas.Add(NodeName).Stretched();
        var dialogs = root.Attach<DialogsScript>();
        dialogs.mainMenuDialog = YesNoDialog.Build(root, MainMenuDialog, "Shared/Dialog/house",
            "Go back to the main menu?", dialogs.HomeClicked, dialogs.NoClicked);
        dialogs.restartDialog = YesNoDialog.Build(root, RestartDialog, "Shared/Dialog/circular-arrow",
            "Start again from the beginning?", dialogs.RestartClicked, dialogs.NoClicked);
        dialogs.rateDialog = YesNoDialog.Build(root, RateDialog, "Shared/Dialog/stars",
            "Enjoying the game? Give it some stars!", dialogs.RateClicked, dialogs.NoClicked);
        dialogs.exitDialog = YesNoDialog.Build(root, ExitDialog, "Shared/Dialog/door",
            "Stop playing for now?", dialogs.ExitClicked, dialogs.NoClicked);
        dialogs.watchVideoDialog = YesNoDialog.Build(root, WatchVideoDialog, "Shared/Dialog/film",
            "Watch a short video for a surprise?", dialogs.WatchVideoClicked, dialogs.NoClicked);
        return dialogs;
    }
}
