using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Ads.GrownUps;
using Brunora.Game.Ads.Sdk;
using Brunora.Game.Deployment;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>
/// Our own ad network, made on this machine: its ads promote the maker's other games, drawn by the game on
/// a canvas of their own over every scene. It never touches the network and keeps nothing about the player.
/// Loads take <see cref="AdsSettings.LoadSeconds"/> of real time (game time may stand still meanwhile) and
/// get an ad with the chance <see cref="AdsSettings.FillRate"/>; each ad promotes the next game in turn.
/// </summary>
public sealed class HouseAdNetwork : IAdsSdk, IFrameSystem
{
    /// <summary>The canvas the ads are drawn on, a persistent root above the scenes.</summary>
    public const string CanvasName = "House Ads";

    private readonly GameInstance game;
    private readonly AdsSettings settings;
    private readonly Random random;
    private readonly List<(double DueAt, Action Deliver)> pending = [];
    private Node? canvas;
    private int nextPromo;

    /// <summary>A network for <paramref name="game"/>; <paramref name="random"/> decides which loads are filled (seed it for repeatable runs).</summary>
    public HouseAdNetwork(GameInstance game, AdsSettings settings, Random random)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        this.game = game;
        this.settings = settings;
        this.random = random;
    }

    public FramePhase Phase => FramePhase.Timers;

    /// <summary>The configuration the game set, as it was set; null before.</summary>
    public RequestConfiguration? Configuration { get; private set; }

    /// <summary>Whether <see cref="Initialize"/> has completed.</summary>
    public bool IsInitialized { get; private set; }

    internal GameInstance Game => game;

    public void SetRequestConfiguration(RequestConfiguration configuration)
        => Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>Ready on the next frame.</summary>
    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        Deliver(0, () =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
        => new HouseBannerView(this, unitId, size, position);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
        => Load(unitId, onLoaded, promo => new HouseInterstitialAd(this, promo));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
        => Load(unitId, onLoaded, promo => new HouseRewardedAd(this, promo));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
        => Load(unitId, onLoaded, promo => new HouseRewardedAd(this, promo));

    public void Step(GameInstance stepped)
    {
        double now = game.Clock.UnscaledTime;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].DueAt <= now)
            {
                var deliver = pending[i].Deliver;
                pending.RemoveAt(i--);
                deliver();
            }
        }
    }

    /// <summary>
    /// A banner load: after the load time, <paramref name="onLoaded"/> gets the promoted game, or
    /// <paramref name="onFailed"/> the error when the request went unfilled.
    /// </summary>
    internal void LoadBanner(string unitId, Action<MoreGame> onLoaded, Action<AdError> onFailed)
        => Deliver(settings.LoadSeconds, () =>
        {
            if (TryFill(unitId, out var promo, out var error))
            {
                onLoaded(promo);
            }
            else
            {
                onFailed(error);
            }
        });

    /// <summary>The ads canvas, made the first time and kept over the scene's canvas.</summary>
    internal Node Canvas()
    {
        if (canvas is null || canvas.IsDestroyed)
        {
            canvas = game.CreateRoot(CanvasName);
            canvas.AddComponent<Canvas>();
            game.Scenes.DontDestroyOnLoad(canvas);
        }

        return canvas;
    }

    /// <summary>
    /// Puts the ads canvas above every other persistent layer (dishes waiting at the hub, the music), but
    /// under an open grown-ups question, which must stay on top of everything.
    /// </summary>
    internal Node RaiseCanvas()
    {
        var node = Canvas();
        node.SetAsLastSibling();
        game.Scenes.Find(GrownUpsCheck.CanvasName)?.SetAsLastSibling();
        return node;
    }

    private void Load<T>(string unitId, Action<T?, AdError?> onLoaded, Func<MoreGame, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Deliver(settings.LoadSeconds, () =>
        {
            if (TryFill(unitId, out var promo, out var error))
            {
                onLoaded(create(promo), null);
            }
            else
            {
                onLoaded(null, error);
            }
        });
    }

    private bool TryFill(string unitId, out MoreGame promo, out AdError error)
    {
        var games = MoreGame.All;
        promo = games[nextPromo % games.Count];
        error = new AdError($"No fill: no house ad for unit \"{unitId}\" this time.");
        if (random.NextDouble() >= settings.FillRate)
        {
            return false;
        }

        nextPromo++;
        return true;
    }

    // Loads end on a later frame, never inside the call that asked.
    private void Deliver(double afterSeconds, Action deliver)
        => pending.Add((game.Clock.UnscaledTime + Math.Max(afterSeconds, 1e-6), deliver));
}
