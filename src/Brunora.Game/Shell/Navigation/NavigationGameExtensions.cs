using Brunora.Engine;

namespace Brunora.Game.Shell.Navigation;

/// <summary>The services the scene navigation reaches through its game.</summary>
public static class NavigationGameExtensions
{
    extension(GameInstance game)
    {
        /// <summary>The ads the next button talks to: the ads service once it registered, else none.</summary>
        public INextButtonAds NextButtonAds => game.Services.Find<INextButtonAds>() ?? NoNextButtonAds.Instance;
    }
}
