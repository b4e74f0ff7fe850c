using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// A progress bar of the kitchen scenes (hidden to start): a frame; inside it a masked track whose fill is
/// empty at local x −<see cref="TrackUnits"/> and full at 0; and a marker riding on a rail of the same
/// units, from <see cref="MarkerStartX"/> to 177. The track's units are stretched over the frame's inside,
/// so the steps that move the fill and the marker use the same numbers whichever frame holds them.
/// </summary>
/// <param name="Frame">The frame's picture.</param>
/// <param name="InsideWidth">The frame's inside, in its own units.</param>
/// <param name="TrackUnits">How many units the track counts across that inside.</param>
/// <param name="MarkerStartX">Where the marker waits.</param>
internal sealed record ProgressBarLayout(string Frame, float InsideWidth, float TrackUnits, float MarkerStartX)
{
    private const float InsideHeight = 42f;

    /// <summary>The stove's and the toaster's bar, over the long frame.</summary>
    public static ProgressBarLayout Cooking { get; } = new("Shared/Progress/frame", 572f, 354f, -177f);

    /// <summary>The pancake scenes' shorter bar.</summary>
    public static ProgressBarLayout Pancake { get; } = new("Pancakes/Progress/frame", 350f, 350f, -169f);

    /// <summary>Where the fill is empty.</summary>
    public float EmptyX => -TrackUnits;

    public (Node Bar, Node Filler, Node Marker) Build(Node parent, float x, float y)
    {
        float units = InsideWidth / TrackUnits;
        var bar = parent.Add("Progress Bar").Picture(Frame).At(x, y);
        var track = bar.Add("Track").Sized(TrackUnits, InsideHeight / units).Scaled(units).With<RectMask>();
        var filler = track.Add("Filler").Sized(TrackUnits, InsideHeight / units).Picture("Shared/Progress/fill", nativeSize: false).At(EmptyX, 0f);
        var rail = bar.Add("Marker Rail").Sized(TrackUnits, 10f).Scaled(units);
        var marker = rail.Add("Marker").Picture("Shared/Progress/marker").Scaled(1f / units).At(MarkerStartX, 0f);
        bar.SetActive(false);
        return (bar, filler, marker);
    }
}
