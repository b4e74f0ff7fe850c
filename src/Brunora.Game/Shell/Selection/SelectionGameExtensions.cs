using Brunora.Engine;

namespace Brunora.Game.Shell.Selection;

/// <summary>The services the hub reaches through its game.</summary>
public static class SelectionGameExtensions
{
    extension(GameInstance game)
    {
        /// <summary>The ads the celebration asks for: the ads service once it registered, else none.</summary>
        public ICelebrationAds CelebrationAds => game.Services.Find<ICelebrationAds>() ?? NoCelebrationAds.Instance;
    }
}
