namespace Brunora.Game.Ads.Sdk;

/// <summary>A banner's size; an adaptive one takes its height from the width the network is given.</summary>
public sealed record AdSize(int Width, int Height, bool IsAdaptive)
{
    /// <summary>The medium rectangle, 320 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(320, 250, IsAdaptive: false);

    /// <summary>An anchored adaptive banner for the full screen width.</summary>
    public static AdSize FullWidthAnchoredAdaptive { get; } = new(0, 0, IsAdaptive: true);
}
