using Brunora.Engine.Diagnostics;

namespace Brunora.Game.Ads.Network;

/// <summary>Where the ads layer writes its outcomes: the game's log, under one category.</summary>
public sealed class AdsLog(Log log)
{
    public const string Category = "Ads";

    public void Info(string message) => log.Info(Category, message);

    public void Error(string message) => log.Error(Category, message);
}
