using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>
/// A full-screen promo: a dim backdrop that takes every press, the promo card (the game's icon on a
/// sunburst, its name and a green "Get it" pill; the whole card is the click-through), and a big ✕ just
/// inside its top-right corner. A rewarded promo also has its countdown ring in the top-left corner.
/// The card is 1240 wide, so it fits the narrowest canvas (1440 at 4:3).
/// </summary>
public static class HouseFullScreenLayout
{
    public const string InterstitialName = "Interstitial Ad";
    public const string RewardedName = "Rewarded Ad";
    public const string PromoName = "Promo";
    public const string CloseName = "Close Ad";
    public const string CountdownName = "Countdown";
    private const int RingSteps = 20;
    private const float RingRadius = 72f;

    /// <summary>
    /// The promo of <paramref name="promo"/> under <paramref name="canvas"/>: pressing the card runs
    /// <paramref name="onPromo"/>, ✕ <paramref name="onClose"/>; <paramref name="onWatched"/> is the end of a
    /// rewarded promo, and null makes an interstitial.
    /// </summary>
    internal static Node Build(Node canvas, MoreGame promo, Action onPromo, Action onClose, Action? onWatched)
    {
        var root = canvas.Add(onWatched is null ? InterstitialName : RewardedName).Stretched();
        root.Add("Backdrop").Sized(4000f, 1400f).Fill(HouseArt.Dim, raycast: true);
        var card = root.Add(PromoName).Picture(HouseArt.Card, raycast: true).At(0f, 0f).Clickable(onPromo);
        var icon = card.Add("Icon").Picture(HouseArt.Icon(promo.Icon)).Scaled(1.4f).At(-270f, -10f);
        card.Add("Title").Sized(580f, 100f).At(290f, 130f).Text(promo.Title, 64f, HouseArt.Ink);
        card.Add("Tagline").Sized(520f, 120f).At(290f, -10f).Text("Another game from our kitchen friends", 40f, HouseArt.Ink);
        var button = card.Add("Get It").Picture(HouseArt.Button).Scaled(1.9f).At(290f, -170f);
        button.Add("Label").Sized(130f, 48f).At(-2f, 4f).Text("Get it", 34f, HouseArt.OnGreen);
        HouseBannerLayout.AddTag(card, 505f, -282f).Scaled(1.4f);

        var close = root.Add(CloseName).Picture(HouseArt.Close).Scaled(1.45f).At(560f, 320f).Clickable(onClose).Inactive();
        var player = root.Attach<HouseAdPlayer>();
        player.closeButton = close;
        player.icon = icon;
        if (onWatched is not null)
        {
            player.onWatched = onWatched;
            BuildRing(card, player);
        }

        return root;
    }

    // The steps go round clockwise from the top and go out in that order.
    private static void BuildRing(Node card, HouseAdPlayer player)
    {
        var ring = card.Add(CountdownName).Picture(HouseArt.RingBack).At(-490f, 236f).Scaled(0.8f);
        for (int i = 0; i < RingSteps; i++)
        {
            float turn = -360f * i / RingSteps;
            float radians = MathF.PI / 180f * (90f + turn);
            var step = ring.Add($"Step {i + 1}").Picture(HouseArt.RingSegment)
                .At(RingRadius * MathF.Cos(radians), RingRadius * MathF.Sin(radians)).Turned(turn);
            player.ringSegments.Add(step);
        }

        player.secondsLeft = ring.Add("Seconds").Sized(100f, 80f).At(0f, 2f)
            .Text("10", 60f, HouseArt.Ink).GetComponent<Label>();
    }
}
