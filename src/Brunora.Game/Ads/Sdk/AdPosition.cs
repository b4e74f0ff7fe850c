namespace Brunora.Game.Ads.Sdk;

/// <summary>Where on the screen a banner sits, centred across.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
