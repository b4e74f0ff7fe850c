using Brunora.Engine;

namespace Brunora.Game.Framework.LinksOut;

/// <summary>Every way out of the game to the browser or the store goes through here, behind the grown-ups check.</summary>
public static class LinkOut
{
    extension(GameInstance game)
    {
        /// <summary>
        /// Opens <paramref name="url"/> once a grown-up has answered the check; an address the platform
        /// refuses is logged under <paramref name="logCategory"/> as a warning.
        /// </summary>
        public void OpenLinkOut(string url, string logCategory)
        {
            ArgumentNullException.ThrowIfNull(url);
            game.Services.Get<IGrownUpsCheck>().Ask(() =>
            {
                if (!game.Platform.OpenUrl(url))
                {
                    game.Log.Warn(logCategory, $"{url} could not be opened.");
                }
            });
        }
    }
}
