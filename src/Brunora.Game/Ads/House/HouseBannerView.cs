using Brunora.Engine.Scene;
using Brunora.Game.Ads.Sdk;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>
/// A house banner: the slim strip at the top or the 320 × 250 rectangle at the bottom. It is on screen
/// while it has loaded and is not hidden; pressing it asks a grown-up before the promoted game's store page.
/// </summary>
internal sealed class HouseBannerView(HouseAdNetwork network, string unitId, AdSize size, AdPosition position) : IBannerView
{
    private Node? node;
    private ResponseInfo? response;
    private bool hidden;
    private bool destroyed;
    private bool impressionRecorded;

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    // House ads earn nothing and open no full-screen content of their own.
#pragma warning disable CS0067
    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;
#pragma warning restore CS0067

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public void LoadAd(AdRequest request)
    {
        if (destroyed)
        {
            return;
        }

        network.LoadBanner(unitId, Loaded, error =>
        {
            if (!destroyed)
            {
                OnBannerAdLoadFailed?.Invoke(error);
            }
        });
    }

    public void Show()
    {
        hidden = false;
        Refresh();
    }

    public void Hide()
    {
        hidden = true;
        Refresh();
    }

    public void Destroy()
    {
        destroyed = true;
        node?.Destroy();
        node = null;
    }

    public ResponseInfo? GetResponseInfo() => response;

    private void Loaded(MoreGame promo)
    {
        if (destroyed)
        {
            return;
        }

        node?.Destroy();
        var canvas = network.Canvas();
        node = position == AdPosition.Top
            ? HouseBannerLayout.BuildStrip(canvas, promo, Clicked)
            : HouseBannerLayout.BuildRectangle(canvas, promo, size, Clicked);
        response = new ResponseInfo($"house {unitId}: {promo.Title}");
        impressionRecorded = false;
        void Clicked()
        {
            OnAdClicked?.Invoke();
            network.Game.OpenLinkOut(promo.Link, AdsLogCategory);
        }

        // The listeners may hide it first (the rectangle waits hidden for the loading screen).
        node.SetActive(false);
        OnBannerAdLoaded?.Invoke();
        Refresh();
    }

    private const string AdsLogCategory = "Ads";

    private void Refresh()
    {
        if (node is null)
        {
            return;
        }

        bool visible = !hidden && !destroyed;
        node.SetActive(visible);
        if (visible)
        {
            network.RaiseCanvas();
            if (!impressionRecorded)
            {
                impressionRecorded = true;
                OnAdImpressionRecorded?.Invoke();
            }
        }
    }
}
