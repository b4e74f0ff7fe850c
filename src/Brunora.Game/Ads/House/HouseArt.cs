using Brunora.Engine.Graphics;

namespace Brunora.Game.Ads.House;

/// <summary>The house ads' pictures and colours; the promoted games' icons are the more-games panel's.</summary>
internal static class HouseArt
{
    public const string Strip = "Ads/House/strip";
    public const string Rectangle = "Ads/House/rectangle";
    public const string Badge = "Ads/House/badge";
    public const string Button = "Ads/House/button";
    public const string Card = "Ads/House/card";
    public const string RingBack = "Ads/House/ring-back";
    public const string RingSegment = "Ads/House/ring-segment";
    public const string Close = "Shared/Dialog/close";

    /// <summary>What every house ad's corner tag says.</summary>
    public const string AdTag = "Ad";

    public static readonly Color Ink = Color.FromHex("#4A2C1D");
    public static readonly Color OnGreen = Color.FromHex("#FFFFFF");
    public static readonly Color Dim = Color.FromHex("#2B1A10").WithAlpha(0.72f);

    public static string Icon(string name) => "Shell/MoreGames/Icons/" + name;
}
