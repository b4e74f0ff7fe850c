using System.Numerics;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// Builds the shared thumbnail bar at the bottom of the screen: the strip picture, a clipped window in
/// which the row of thumbnails scrolls (finger drag or the two arrows, which show only when the row is
/// longer than the strip holds: more than seven 160 thumbnails), and the thumbnail template (a <see cref="ScrollButton"/> with an image; each
/// thumbnail shows its picture at native size, 160–180 units, big enough for a small finger).
/// <code>
/// var bar = DecorationBar.Build(canvas);
/// canvas.Add("Fruit").At(-700, 300).Picture("Pancakes/Dressing/Categories/fruit", raycast: true)
///     .With&lt;ScrollButton&gt;()
///     .With&lt;DecorationItem&gt;(c =&gt; { bar.Serve(c); c.resourcesPath = "Pancakes/Dressing/"; c.folderName = "Fruit"; … });
/// </code>
/// A category on the node of its button fills the bar when that button is tapped (and at start with
/// <see cref="DecorationItem.showOnStart"/>, or when a controller sends it "ShowSubItems").
/// The bar is built at its shown place; a scene that slides it in moves <see cref="ThumbnailBar.Bar"/>
/// off screen first (local x beyond ±<see cref="OffScreenX"/>).
/// </summary>
public static class DecorationBar
{
    /// <summary>Name of the node pinned to the screen's bottom edge.</summary>
    public const string HolderName = "Decoration Bar";

    /// <summary>Name of the moving strip (the categories' bar).</summary>
    public const string BarName = "Sub Items Bar";

    /// <summary>Name of the row of thumbnails.</summary>
    public const string GridName = "Sub Items Grid";

    /// <summary>Name of the thumbnail template.</summary>
    public const string ThumbnailName = "Thumbnail Template";

    /// <summary>Name of the arrow that shows earlier thumbnails.</summary>
    public const string ScrollLeftName = "Scroll Left";

    /// <summary>Name of the arrow that shows later thumbnails.</summary>
    public const string ScrollRightName = "Scroll Right";

    /// <summary>Size of the strip picture: a 4:3 screen holds it whole, so its thumbnails keep their full size there.</summary>
    public static Vector2 StripSize => new(1392f, 220f);

    /// <summary>Local y of the bar's centre when shown: its lower edge a little above the screen's.</summary>
    public const float ShownY = 125f;

    /// <summary>A local x (either sign) at which the bar is wholly off every screen, the widest canvas (21:9) included.</summary>
    public const float OffScreenX = 2100f;

    /// <summary>Gap kept between the strip and the sides of a narrow screen.</summary>
    private const float SideMargin = 24f;

    private const float ArrowSize = 120f;
    private const float ArrowX = 600f;
    private const float NarrowWindowWidth = 1072f;
    private const float WideWindowWidth = 1320f;
    private const float WindowHeight = 200f;
    private const float ThumbnailSize = 160f;

    /// <summary>
    /// Builds the bar under <paramref name="canvas"/> (a scene's root canvas) as its last child; it scales
    /// down on screens narrower than the strip (narrower than 4:3), following window resizes. <paramref name="name"/>
    /// names the holder, for scenes with two bars.
    /// </summary>
    public static ThumbnailBar Build(Node canvas, string name = HolderName)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var holder = canvas.Add(name).Anchored(0.5f, 0f).Pivoted(0.5f, 0f).Sized(StripSize.X, 0f).At(0f, 0f);
        holder.With<WidthFit>(fit => (fit.width, fit.margin) = (StripSize.X, SideMargin));

        var bar = holder.Add(BarName).Sized(StripSize.X, StripSize.Y).Picture("Shared/Bar/strip", raycast: true);
        bar.LocalPosition = new Vector3(0f, ShownY, 0f);

        var window = bar.Add("Thumbnails Window").Sized(WideWindowWidth, WindowHeight).Fill(Color.Clear, raycast: true).With<RectMask>();
        var grid = window.Add(GridName).Stretched();
        var row = grid.Attach<HorizontalLayoutGroup>();
        row.ChildAlignmentX = LayoutAlignment.Start;
        row.ChildAlignmentY = LayoutAlignment.Center;

        var strip = window.Attach<ThumbnailStrip>();
        strip.grid = grid;
        strip.bar = bar;
        (strip.wideWidth, strip.narrowWidth) = (WideWindowWidth, NarrowWindowWidth);
        strip.previousArrow = Arrow(bar, ScrollLeftName, "Shared/Bar/arrow-left", -ArrowX, strip.ScrollPrevious);
        strip.nextArrow = Arrow(bar, ScrollRightName, "Shared/Bar/arrow-right", ArrowX, strip.ScrollNext);

        var thumbnail = bar.Add(ThumbnailName).Sized(ThumbnailSize, ThumbnailSize).Picture("Shared/Bar/tile", raycast: true)
            .With<ScrollButton>().Inactive();
        return new ThumbnailBar(holder, bar, grid, thumbnail, strip);
    }

    private static Node Arrow(Node bar, string name, string picture, float x, Action scroll)
    {
        var arrow = bar.Add(name).At(x, 0f).Sized(ArrowSize, ArrowSize).Picture(picture, raycast: true).Inactive();
        arrow.Attach<ScrollButton>().OnClick.Add(scroll);
        return arrow;
    }
}
