namespace Brunora.Game.Deployment;

/// <summary>The ad network a deployment shows: the local house network or none, and how its loads behave.</summary>
public sealed record AdsSettings
{
    /// <summary>Our own promotions, made on this machine.</summary>
    public const string HouseNetwork = "house";

    /// <summary>No ad ever; every ad is "not loaded".</summary>
    public const string NoNetwork = "none";

    /// <summary>The longest load the file may ask for.</summary>
    public const double MaxLoadSeconds = 60;

    /// <summary><see cref="HouseNetwork"/> or <see cref="NoNetwork"/>.</summary>
    public string Network { get; init; } = HouseNetwork;

    /// <summary>How long a load takes, in real seconds.</summary>
    public double LoadSeconds { get; init; } = 1;

    /// <summary>The share of loads that get an ad (0..1); the rest fail with "no fill".</summary>
    public double FillRate { get; init; } = 1;

    public static bool IsNetwork(string name) => name is HouseNetwork or NoNetwork;
}
