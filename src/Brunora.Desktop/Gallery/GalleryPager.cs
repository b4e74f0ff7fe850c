using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Hosting;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Gallery;

/// <summary>
/// Lays out one page of the gallery on its canvas node and turns pages with PageUp/PageDown or the
/// arrow keys. Lays the page out again when the window's aspect changes the canvas width.
/// </summary>
internal sealed class GalleryPager : Component, IUpdatable
{
    private static readonly Color CardColor = Color.FromHex("#F7F5F1");
    private static readonly Color CaptionColor = Color.FromHex("#5B5550");
    private const float CaptionBand = 58f;
    private const float Inset = 12f;

    private Node? page;
    private float laidOutWidth;

    /// <summary>Where the pictures come from.</summary>
    public ArtLibrary Art { get; set; } = null!;

    /// <summary>Every picture's resource path, in gallery order.</summary>
    public IReadOnlyList<string> Paths { get; set; } = [];

    /// <summary>The page shown, from 0.</summary>
    public int PageIndex { get; set; }

    /// <summary>Pages in the gallery.</summary>
    public int PageCount => GalleryGrid.PageCount(Paths.Count);

    protected internal override void Start()
    {
        PageIndex = Math.Clamp(PageIndex, 0, PageCount - 1);
        LayOutPage();
    }

    public void Update()
    {
        int wanted = PageIndex;
        if (Game.Services.Find<KeyboardState>() is { } keys)
        {
            if (keys.IsKeyPressed(HostKey.PageDown) || keys.IsKeyPressed(HostKey.Right))
            {
                wanted++;
            }

            if (keys.IsKeyPressed(HostKey.PageUp) || keys.IsKeyPressed(HostKey.Left))
            {
                wanted--;
            }
        }

        wanted = Math.Clamp(wanted, 0, PageCount - 1);
        if (wanted != PageIndex || CanvasWidth() != laidOutWidth)
        {
            PageIndex = wanted;
            LayOutPage();
        }
    }

    // The canvas follows the screen late in the frame; the page follows the screen now.
    private float CanvasWidth() => Canvas.SizeFor(Game.Camera.ScreenSize).X;

    private void LayOutPage()
    {
        laidOutWidth = CanvasWidth();
        var grid = new GalleryGrid(laidOutWidth);

        page?.Destroy();
        page = Node.CreateChild("Page");
        page.Size = new Vector2(laidOutWidth, GalleryGrid.CanvasHeight);
        var title = page.CreateChild("Title");
        title.Size = new Vector2(laidOutWidth - 80f, GalleryGrid.TitleBand);
        title.AnchoredPosition = grid.TitleCenter;
        var heading = title.AddComponent<Label>();
        // Small enough for one line on the narrowest (4:3) canvas.
        heading.FontSize = 34f;
        heading.Color = CaptionColor;
        heading.Text = Paths.Count == 0
            ? $"Art gallery: no SVG files under {Art.Root}"
            : $"Art gallery · page {PageIndex + 1} of {PageCount} · {Paths.Count} pictures · PageUp / PageDown";

        int first = PageIndex * GalleryGrid.PerPage;
        for (int slot = 0; slot < GalleryGrid.PerPage && first + slot < Paths.Count; slot++)
        {
            AddCell(page, grid, slot, Paths[first + slot]);
        }
    }

    private void AddCell(Node parent, GalleryGrid grid, int slot, string path)
    {
        var size = grid.CellSize;
        var cell = parent.CreateChild(path);
        cell.Size = size;
        cell.AnchoredPosition = grid.CellCenter(slot);
        cell.AddComponent<Image>().Color = CardColor;

        var picture = cell.CreateChild("Picture");
        picture.Size = new Vector2(size.X - 2f * Inset, size.Y - CaptionBand - 2f * Inset);
        picture.AnchoredPosition = new Vector2(0f, CaptionBand * 0.5f);
        var image = picture.AddComponent<Image>();
        image.Sprite = Game.Resources().LoadSprite(path);
        image.PreserveAspect = true;

        var caption = cell.CreateChild("Caption");
        caption.Size = new Vector2(size.X - 2f * Inset, CaptionBand);
        caption.AnchoredPosition = new Vector2(0f, (CaptionBand - size.Y) * 0.5f + Inset * 0.5f);
        var label = caption.AddComponent<Label>();
        label.Text = path;
        label.FontSize = 19f;
        label.Color = CaptionColor;
    }
}
