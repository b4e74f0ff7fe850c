namespace Brunora.Game.Framework;

/// <summary>
/// The transition state that crosses scene loads: which scene the loading screen opens next and whether
/// that pass asks for a full-screen ad. One per running game (reach it as <c>game.Constants</c>).
/// </summary>
public sealed class Constants
{
    /// <summary>The scene the loading screen loads when its wait is over.</summary>
    public string? sceneToLoad;

    /// <summary>When true, the next loading screen asks the ads service for a full-screen ad; the loading screen clears it.</summary>
    public bool showAdOnLoad;
}
