using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// The parts of one thumbnail bar made by <see cref="DecorationBar.Build"/>. Categories that share the bar
/// are handed to <see cref="Serve"/>; scene controllers slide <see cref="Bar"/> (its shown place is local
/// (0, <see cref="DecorationBar.ShownY"/>)).
/// </summary>
/// <param name="Holder">Pinned to the bottom centre of the canvas; local (0, 0) is the screen's bottom edge.</param>
/// <param name="Bar">The strip that moves in and out: a category's <see cref="DecorationItem.subItemsBar"/>.</param>
/// <param name="Grid">The row of thumbnails: a category's <see cref="DecorationItem.subItemsGrid"/>.</param>
/// <param name="Thumbnail">The inactive thumbnail template: a category's <see cref="DecorationItem.gridElement"/>.</param>
/// <param name="Strip">The scrolling window around the grid.</param>
public sealed record ThumbnailBar(Node Holder, Node Bar, Node Grid, Node Thumbnail, ThumbnailStrip Strip)
{
    /// <summary>Points <paramref name="category"/> at this bar, grid and thumbnail template; returns it for chaining.</summary>
    public DecorationItem Serve(DecorationItem category)
    {
        ArgumentNullException.ThrowIfNull(category);
        category.subItemsBar = Bar;
        category.subItemsGrid = Grid;
        category.gridElement = Thumbnail;
        return category;
    }
}
