namespace Brunora.Engine.Content;

/// <summary>Reaches the game's <see cref="Resources"/>.</summary>
public static class ResourcesGameExtensions
{
    /// <summary>The resources registered in <c>game.Services</c>; throws naming the type when there are none.</summary>
    public static Resources Resources(this GameInstance game) => game.Services.Get<Resources>();
}
