using Brunora.Engine;

namespace Brunora.Game.Framework.Flow;

/// <summary>Scene changes through the loading screen, the way every forward move makes them.</summary>
public static class SceneFlow
{
    extension(GameInstance game)
    {
        /// <summary>
        /// Names <paramref name="sceneName"/> as the next scene and loads the loading screen. With
        /// <paramref name="showAd"/> the pass asks for a full-screen ad; without it, a request set earlier
        /// (by a scene that finished with one) still stands.
        /// </summary>
        public void LoadThroughLoadingScreen(string sceneName, bool showAd = false)
        {
            ArgumentException.ThrowIfNullOrEmpty(sceneName);
            var constants = game.Constants;
            if (showAd)
            {
                constants.showAdOnLoad = true;
            }

            constants.sceneToLoad = sceneName;
            game.Scenes.LoadScene(SceneNames.Loading);
        }
    }
}
