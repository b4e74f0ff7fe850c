using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;
using Brunora.Engine.Storage;
using Brunora.Game.Framework.AdsSeam;

namespace Brunora.Game.Framework;

/// <summary>The game's shared state and services, reached from any component through its game.</summary>
public static class GameInstanceExtensions
{
    extension(GameInstance game)
    {
        /// <summary>The scene-transition state of this game.</summary>
        public Constants Constants => game.Services.GetOrAdd(static () => new Constants());

        /// <summary>The persistent settings store.</summary>
        public ISettingsStore Settings => game.Services.Get<ISettingsStore>();

        /// <summary>The platform services.</summary>
        public IPlatform Platform => game.Services.Get<IPlatform>();

        /// <summary>The deployment's addresses.</summary>
        public DeploymentSettings Deployment => game.Services.Get<DeploymentSettings>();

        /// <summary>The ads service once the first main menu made it, else no ads.</summary>
        public IAds Ads => game.Services.Find<IAds>() ?? NoAds.Instance;

        /// <summary>The audio system (global pause).</summary>
        public AudioSystem Audio => game.Services.Get<AudioSystem>();
    }
}
