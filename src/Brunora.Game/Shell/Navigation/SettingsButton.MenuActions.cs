namespace Brunora.Game.Shell.Navigation;

public sealed partial class SettingsButton
{
    /// <summary>The home button: asks whether to go back to the main menu.</summary>
    public void HomeClicked()
    {
        Sounds?.PlayButtonSound();
        dialogs?.ShowMainMenuDialog();
    }

    /// <summary>The restart button: asks whether to start the scene again.</summary>
    public void RestartClicked()
    {
        Sounds?.PlayButtonSound();
        dialogs?.ShowRestartDialog();
    }

    /// <summary>
    /// The camera button: the settings button hides itself so it is not in the picture and comes back when
    /// the photo panel's cross closes it. Each press subscribes once more; showing it again is harmless.
    /// </summary>
    public void CamerClicked()
    {
        Sounds?.PlayButtonSound();
        if (screenShot is null)
        {
            return;
        }

        screenShot.OnCrossClicked += ActiveSettingsButton;
        Node.SetActive(false);
        screenShot.ScreenshotButtonClicked();
    }

    /// <summary>The rate button: closes any open dialog and opens the game's store page.</summary>
    public void RateClicked()
    {
        Sounds?.PlayButtonSound();
        dialogs?.RateClicked();
    }
}
