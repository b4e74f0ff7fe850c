/*
 * Register fills two service slots of a game, the grown-ups check and the ad network;
 * AdsManagerPrefab.Build reads the second into its adapter, so Register has to run before that
 * node is built.
 */
using Brunora.Engine;
using Brunora.Game.Ads.GrownUps;
using Brunora.Game.Ads.House;
using Brunora.Game.Ads.Sdk;
using Brunora.Game.Deployment;
using Brunora.Game.Framework.LinksOut;

namespace Brunora.Game.Ads;

/// <summary>Gives a new game its ad network (as the deployment says) and its grown-ups check.</summary>
public static class AdsSetup
{
    public static void Register(GameInstance game, AdsSettings settings)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(settings);
        game.Services.Set<IGrownUpsCheck>(new GrownUpsCheck(game, new Random()));
        if (settings.Network == AdsSettings.HouseNetwork)
        {
            // AddSystem returns the system it was given, so one object is both stepped with the
            // game and found as IAdsSdk.
            game.Services.Set<IAdsSdk>(game.AddSystem(new HouseAdNetwork(game, settings, new Random())));
        }
        else
        {
            game.Services.Set<IAdsSdk>(NoAdsSdk.Instance);
            game.Log.Info("Ads", "This deployment shows no ads.");
        }
    }
}
