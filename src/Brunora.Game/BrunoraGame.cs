using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Physics;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Scenes;

namespace Brunora.Game;

/// <summary>Puts the game together on the engine: systems, services, scenes and prefabs.</summary>
public static class BrunoraGame
{
    /// <summary>
    /// A game ready to load its first scene. Hosts and the headless driver share this, so tests play
    /// the same game a child does.
    /// </summary>
    public static GameInstance Create(GameEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var game = new GameInstance(environment.Log);
        game.AddSystem(new EventSystem());
        game.AddSystem(new Physics2D());
        game.AddSystem(new TweenRunner());
        game.AddSystem(new ParticleSystem2D());
        game.AddSystem(new AudioSystem(environment.CreateAudio(game)));

        game.Services.Set(environment.Settings);
        game.Services.Set(environment.Platform);
        game.Services.Set(environment.Deployment);
        game.Services.Set(new Resources(game, GameEnvironment.ImagesFolder(environment.AssetsRoot), new ClipTable(environment.Sounds)));

        AdsSetup.Register(game, environment.Deployment.Ads);

        GameScenes.Register(game.Scenes.Registry);
        GamePrefabs.Register(game.Prefabs);
        return game;
    }

    /// <summary>The scene a fresh start opens: the first one registered.</summary>
    public static string FirstScene(GameInstance game) => game.Scenes.Registry.NameAt(0);
}
