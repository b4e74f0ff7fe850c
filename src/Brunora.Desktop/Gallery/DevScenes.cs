using Brunora.Desktop.Art;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Dev;

namespace Brunora.Desktop.Gallery;

/// <summary>The development scenes the desktop build adds after the game's own (never part of the game).</summary>
public static class DevScenes
{
    /// <summary>Registers the art gallery, opening on <paramref name="galleryPage"/> (from 1), the dialogs preview and the chrome preview.</summary>
    public static void Register(SceneRegistry registry, ArtLibrary art, int galleryPage)
    {
        registry.Add(ArtGalleryScene.Name, game => ArtGalleryScene.Build(game, art, galleryPage));
        PreviewScenes.Register(registry);
    }
}
