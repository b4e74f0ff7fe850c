using Brunora.Engine.Scene;
using Brunora.Game.Framework;

namespace Brunora.Game.Ads;

/// <summary>Starts the game's native plug-in when its scene starts.</summary>
public sealed class MyLibCaller : Component
{
    /// <summary>The plug-in method called once, without arguments.</summary>
    public const string InitMethod = "InitPlugin";

    protected override void Start() => Game.Platform.CallPlugin(InitMethod);
}
