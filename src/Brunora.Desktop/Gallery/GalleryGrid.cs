using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Gallery;

/// <summary>
/// The gallery's page layout in canvas units (origin at the canvas centre, y up): a title band on
/// top and <see cref="Columns"/> × <see cref="Rows"/> cells that share the canvas width.
/// </summary>
internal readonly record struct GalleryGrid(float CanvasWidth)
{
    public const int Columns = 6;
    public const int Rows = 3;
    public const int PerPage = Columns * Rows;
    public const float CanvasHeight = Canvas.ReferenceHeight;
    public const float TitleBand = 100f;
    private const float Margin = 36f;
    private const float Gap = 18f;

    /// <summary>Size of one cell.</summary>
    public Vector2 CellSize => new(
        (CanvasWidth - 2f * Margin - (Columns - 1) * Gap) / Columns,
        (CanvasHeight - TitleBand - Margin - (Rows - 1) * Gap) / Rows);

    /// <summary>Centre of the cell at <paramref name="slot"/> (0 .. PerPage - 1, row by row from the top left).</summary>
    public Vector2 CellCenter(int slot)
    {
        var size = CellSize;
        int column = slot % Columns;
        int row = slot / Columns;
        float left = -CanvasWidth * 0.5f + Margin + column * (size.X + Gap);
        float top = CanvasHeight * 0.5f - TitleBand - row * (size.Y + Gap);
        return new Vector2(left + size.X * 0.5f, top - size.Y * 0.5f);
    }

    /// <summary>Centre of the title band.</summary>
    public Vector2 TitleCenter => new(0f, CanvasHeight * 0.5f - TitleBand * 0.5f);

    /// <summary>Pages needed for <paramref name="count"/> pictures (at least one).</summary>
    public static int PageCount(int count) => Math.Max(1, (count + PerPage - 1) / PerPage);
}
