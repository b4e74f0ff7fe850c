namespace Brunora.Game.Framework;

/// <summary>The faces the game ships for its own labels (files under Assets/Fonts).</summary>
public static class GameFaces
{
    /// <summary>The rounded face of the words for grown-ups, to match the title's round letters.</summary>
    public const string Rounded = "Comfortaa-Bold";
}
