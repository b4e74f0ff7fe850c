using Brunora.Engine.Scene;
using Brunora.Game.Ads.Sdk;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>
/// The two banners of the house network. The strip is 600 × 96, centred at the top: under half the width of
/// the narrowest canvas (1440 at 4:3) and under a tenth of its height, so it stays clear of the corner
/// buttons. The rectangle is 320 × 250, centred at the bottom.
/// </summary>
public static class HouseBannerLayout
{
    public const string StripName = "Top Banner";
    public const string RectangleName = "Bottom Rectangle";
    private const float StripWidth = 600f;
    private const float StripHeight = 96f;
    private const float Margin = 8f;
    private const float IconScale = 0.3f;

    internal static Node BuildStrip(Node canvas, MoreGame promo, Action onClick)
    {
        var strip = canvas.Add(StripName).Sized(StripWidth, StripHeight).Pivoted(0.5f, 1f).Anchored(0.5f, 1f)
            .At(0f, -Margin).Picture(HouseArt.Strip, nativeSize: false).Clickable(onClick);
        strip.Add("Icon").Picture(HouseArt.Icon(promo.Icon)).Scaled(IconScale).At(-246f, 2f);
        strip.Add("Title").Sized(340f, 56f).At(-30f, 4f).Text(promo.Title, 36f, HouseArt.Ink);
        var button = strip.Add("Get It").Picture(HouseArt.Button).Scaled(0.9f).At(218f, 4f);
        button.Add("Label").Sized(130f, 48f).At(-2f, 4f).Text("Get it", 32f, HouseArt.OnGreen);
        AddTag(strip, -270f, 30f);
        return strip;
    }

    internal static Node BuildRectangle(Node canvas, MoreGame promo, AdSize size, Action onClick)
    {
        var rectangle = canvas.Add(RectangleName).Sized(size.Width, size.Height).Pivoted(0.5f, 0f).Anchored(0.5f, 0f)
            .At(0f, Margin).Picture(HouseArt.Rectangle, nativeSize: false).Clickable(onClick);
        rectangle.Add("Icon").Picture(HouseArt.Icon(promo.Icon)).Scaled(0.52f).At(0f, 35f);
        rectangle.Add("Title").Sized(260f, 46f).At(0f, -70f).Text(promo.Title, 32f, HouseArt.Ink);
        AddTag(rectangle, -124f, 96f);
        return rectangle;
    }

    /// <summary>The yellow "Ad" tag, so a grown-up sees at once that it is an ad.</summary>
    internal static Node AddTag(Node parent, float x, float y)
    {
        var tag = parent.Add("Ad Tag").Picture(HouseArt.Badge).At(x, y);
        tag.Add("Label").Sized(56f, 30f).At(0f, 1f).Text(HouseArt.AdTag, 20f, HouseArt.Ink);
        return tag;
    }
}
