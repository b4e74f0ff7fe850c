using Brunora.Engine.Scene;

namespace Brunora.Game.Scenes.Dev;

/// <summary>The development scenes for looking at the shell's chrome and dialogs; a host registers them after the game's own.</summary>
public static class PreviewScenes
{
    public static void Register(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        DialogsPreviewScene.Register(registry);
        AdsPreviewScene.Register(registry);
        registry.Add(ChromePreviewScene.Name, ChromePreviewScene.Build);
    }
}
