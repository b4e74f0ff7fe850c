using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Shell.MainMenu;

namespace Brunora.Game.Ads;

/// <summary>"Prefabs/AdsManager": the app-wide ads node; for now it carries the toasts the ads layer shows.</summary>
public static class AdsManagerPrefab
{
    public const string Path = "Prefabs/AdsManager";

    public static Node Build(GameInstance game, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(game);
        var node = parent?.CreateChild(MainMenuScene.AdsManagerName) ?? game.CreateRoot(MainMenuScene.AdsManagerName);
        node.AddComponent<ShowToast>();
        return node;
    }
}
