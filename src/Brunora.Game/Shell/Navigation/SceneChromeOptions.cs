namespace Brunora.Game.Shell.Navigation;

/// <summary>What a scene's chrome offers; scenes differ only in their settings menu.</summary>
public sealed record SceneChromeOptions
{
    /// <summary>Every button, the home and restart buttons sideways.</summary>
    public static SceneChromeOptions Default { get; } = new();

    /// <summary>
    /// The menu's buttons in order: the first two slide out to the right, the rest down the left edge
    /// (five fit above the back button on a 1080-unit screen). Each kind at most once.
    /// </summary>
    public IReadOnlyList<MenuButton> MenuButtons { get; init; } =
        [MenuButton.Home, MenuButton.Restart, MenuButton.Camera, MenuButton.Rate, MenuButton.Social, MenuButton.Music, MenuButton.Sound];
}
