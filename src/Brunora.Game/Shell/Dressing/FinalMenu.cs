using Brunora.Engine.Scene;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Shell.Dressing;

/// <summary>
/// The celebration's menu: home, play again, the maker's social page, a photo of the breakfast and
/// rating the game. Each forwards to the hub's settings button, which owns those actions.
/// </summary>
public sealed class FinalMenu : Component
{
    /// <summary>The group of buttons, kept out of the photo.</summary>
    public Node? menu;

    public SettingsButton? settingsButton;

    public void HomeClicked() => settingsButton?.HomeClicked();

    /// <summary>
    /// The finished table stays until the game is closed and the celebration hides the settings menu, so
    /// this is the one way to a new breakfast: the restart question, whose yes clears the table.
    /// </summary>
    public void PlayAgainClicked() => settingsButton?.RestartClicked();

    public void LikePageClicked() => settingsButton?.LikePageClicked();

    /// <summary>A photo of the breakfast through the settings button's photo panel; the menu is shown again when the call returns.</summary>
    public void CameraClicked()
    {
        menu?.SetActive(false);
        settingsButton?.CamerClicked();
        menu?.SetActive(true);
    }

    public void RateClicked() => settingsButton?.RateClicked();
}
