using Brunora.Desktop.Art;
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Gallery;

/// <summary>A development scene showing every SVG of the art library in a labelled, paged grid.</summary>
public static class ArtGalleryScene
{
    /// <summary>The scene's name ("--scene ArtGallery").</summary>
    public const string Name = "ArtGallery";

    private static readonly Color Backdrop = Color.FromHex("#E6E2DC");

    /// <summary>Builds the gallery on a screen-sized canvas, showing page <paramref name="startPage"/> (from 1).</summary>
    public static void Build(GameInstance game, ArtLibrary art, int startPage)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Background").Stretched().Fill(Backdrop);
        var pager = canvas.Attach<GalleryPager>();
        pager.Art = art;
        pager.Paths = art.ListPaths();
        pager.PageIndex = startPage - 1;
    }
}
