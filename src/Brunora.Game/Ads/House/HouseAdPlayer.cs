using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Ads.House;

/// <summary>
/// Runs a shown promo on real time (game time stands still under it): the ✕ appears after
/// <see cref="CloseDelaySeconds"/>, the game's icon bobs, and a rewarded promo counts down its ring and
/// reports the end once.
/// </summary>
public sealed class HouseAdPlayer : Component, IUpdatable
{
    /// <summary>How long the ✕ waits, so the promo is seen; well under the 3 s a child may be asked to wait.</summary>
    public const float CloseDelaySeconds = 1f;

    /// <summary>How long a rewarded promo plays before its reward.</summary>
    public const float RewardedSeconds = 10f;

    public Node? closeButton;

    public Node? icon;

    /// <summary>The ring's steps in the order they go out; empty for an interstitial.</summary>
    public List<Node> ringSegments = [];

    public Label? secondsLeft;

    /// <summary>Runs once when a rewarded promo has played to its end; null for an interstitial.</summary>
    public Action? onWatched;

    private float elapsed;
    private bool finished;
    private Vector3 iconRest;

    /// <summary>Real seconds the promo has been up.</summary>
    public float Elapsed => elapsed;

    protected override void Start() => iconRest = icon?.LocalPosition ?? Vector3.Zero;

    public void Update()
    {
        elapsed += Game.Clock.UnscaledDeltaTime;
        if (closeButton is { ActiveSelf: false } && elapsed >= CloseDelaySeconds)
        {
            closeButton.SetActive(true);
        }

        if (icon is not null)
        {
            icon.LocalPosition = iconRest + new Vector3(0f, 14f * MathF.Sin(elapsed * 3f), 0f);
            icon.LocalEulerAngles = new Vector3(0f, 0f, 4f * MathF.Sin(elapsed * 1.5f));
        }

        if (onWatched is not null)
        {
            CountDown();
        }
    }

    private void CountDown()
    {
        float left = MathF.Max(0f, RewardedSeconds - elapsed);
        int lit = (int)MathF.Ceiling(left / RewardedSeconds * ringSegments.Count);
        for (int i = 0; i < ringSegments.Count; i++)
        {
            ringSegments[i].SetActive(i >= ringSegments.Count - lit);
        }

        if (secondsLeft is not null)
        {
            secondsLeft.Text = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (left <= 0f && !finished)
        {
            finished = true;
            onWatched!();
        }
    }
}
