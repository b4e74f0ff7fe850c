using Brunora.Engine.Scene;
using Brunora.Game.Ads.Sdk;
using Brunora.Game.Framework;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>
/// A house full-screen promo: while it is up the game under it is dimmed, its time stands still and its
/// sound is held, as under a dialog; a big ✕ comes after <see cref="HouseAdPlayer.CloseDelaySeconds"/>.
/// Pressing the promo asks a grown-up before the game's store page. It can be shown once.
/// </summary>
internal abstract class HouseFullScreenAd(HouseAdNetwork network, MoreGame promo) : IFullScreenAd
{
    private Node? overlay;
    private bool shown;
    private bool destroyed;
    private float heldTimeScale;
    private bool heldAudioPause;

    // House ads earn nothing, and a house ad always opens.
#pragma warning disable CS0067
    public event Action<AdValue>? OnAdPaid;

    public event Action<AdError>? OnAdFullScreenContentFailed;
#pragma warning restore CS0067

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public bool CanShowAd() => !shown && !destroyed;

    public void Destroy() => destroyed = true;

    public ResponseInfo GetResponseInfo() => new($"house promo of {promo.Title}");

    /// <summary>Puts the promo on screen over the frozen game; <paramref name="onWatched"/> marks a rewarded one.</summary>
    protected void Open(Action? onWatched)
    {
        if (!CanShowAd())
        {
            return;
        }

        shown = true;
        var game = network.Game;
        heldTimeScale = game.Clock.TimeScale;
        heldAudioPause = game.Audio.Paused;
        game.Clock.TimeScale = 0f;
        game.Audio.Paused = true;
        overlay = HouseFullScreenLayout.Build(network.RaiseCanvas(), promo, Clicked, Close, onWatched is null ? null : () =>
        {
            onWatched();
            Close();
        });
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    private void Clicked()
    {
        OnAdClicked?.Invoke();
        network.Game.OpenLinkOut(promo.Link, "Ads");
    }

    private void Close()
    {
        if (overlay is null)
        {
            return;
        }

        overlay.Destroy();
        overlay = null;
        var game = network.Game;
        game.Clock.TimeScale = heldTimeScale;
        game.Audio.Paused = heldAudioPause;
        OnAdFullScreenContentClosed?.Invoke();
    }
}
