using Brunora.Engine;

namespace Brunora.Desktop.Autoplay;

/// <summary>
/// The attract-mode scripts that --autoplay DISH starts, by dish name (case-insensitive). A script gets
/// the game after its first scene is chosen and plays the dish the way a child would. Each dish adds its
/// script to <see cref="Shipped"/> once it has one.
/// </summary>
public sealed class AutoplayScripts
{
    private readonly Dictionary<string, Action<GameInstance>> scripts = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The scripts of the dishes shipped so far.</summary>
    public static AutoplayScripts Shipped() => new();

    /// <summary>The script that plays <paramref name="dish"/>, or null when the dish has none.</summary>
    public Action<GameInstance>? Find(string dish) => scripts.GetValueOrDefault(dish);
}
