using Brunora.Engine;

namespace Brunora.Game.Framework;

/// <summary>The game's own shared state, reached from any component through its game.</summary>
public static class GameInstanceExtensions
{
    extension(GameInstance game)
    {
        /// <summary>The scene-transition state of this game.</summary>
        public Constants Constants => game.Services.GetOrAdd(static () => new Constants());
    }
}
