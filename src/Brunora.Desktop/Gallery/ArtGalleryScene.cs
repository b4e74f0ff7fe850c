using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Gallery;

/// <summary>A development scene showing every SVG of the art library in a labelled, paged grid.</summary>
public static class ArtGalleryScene
{
    /// <summary>The scene's name ("--scene ArtGallery", "--scene ArtGallery:3" for page 3).</summary>
    public const string Name = "ArtGallery";

    /// <summary>Builds the gallery on a canvas root, showing page <paramref name="startPage"/> (from 1).</summary>
    public static void Build(Game game, ArtLibrary art, int startPage)
    {
        var canvas = game.CreateRoot("Canvas");
        canvas.LocalScale = new Vector3(1f / 108f, 1f / 108f, 1f);

        // Wide enough for any window aspect; the canvas itself follows the window.
        var background = canvas.CreateChild("Background");
        background.Size = new Vector2(GalleryGrid.CanvasHeight * 4f, GalleryGrid.CanvasHeight);
        var fill = background.AddComponent<Image>();
        fill.Color = Color.FromHex("#E6E2DC");
        fill.RaycastTarget = false;

        var pager = canvas.AddComponent<GalleryPager>();
        pager.Art = art;
        pager.Paths = art.ListPaths();
        pager.PageIndex = startPage - 1;
    }
}
