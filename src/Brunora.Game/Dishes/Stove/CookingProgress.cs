using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Dishes.Stove;

/// <summary>
/// The cooking progress bar of the stove and the toaster: while food cooks the bar shows, its fill slides
/// to local x <see cref="FilledX"/> and the marker riding on it to <see cref="MarkerEndX"/>, both linear
/// over the cooking time, so the bar is full exactly when the food is done.
/// </summary>
/// <param name="Bar">The bar, hidden while nothing cooks.</param>
/// <param name="Filler">The fill, under the bar's mask.</param>
/// <param name="Marker">The marker riding on the fill.</param>
public readonly record struct CookingProgress(Node Bar, Node Filler, Node Marker)
{
    public const float FilledX = 0f;
    public const float MarkerEndX = 177f;

    /// <summary>
    /// Shows the bar and fills it over <paramref name="seconds"/>; <paramref name="done"/> runs when it is
    /// full. A start given for the fill or the marker puts it there first (a second cooking phase);
    /// without one each goes on from where it is.
    /// </summary>
    public Tween Run(float seconds, Action? done = null, float? fillerFrom = null, float? markerFrom = null)
    {
        Bar.SetActive(true);
        var fill = Filler.TweenLocalMoveX(FilledX, seconds);
        if (fillerFrom is { } fillStart)
        {
            fill.From(fillStart);
        }

        if (done is not null)
        {
            fill.OnComplete(done);
        }

        var marker = Marker.TweenLocalMoveX(MarkerEndX, seconds);
        if (markerFrom is { } markerStart)
        {
            marker.From(markerStart);
        }

        return fill;
    }

    /// <summary>Hides the bar.</summary>
    public void Hide() => Bar.SetActive(false);
}
