using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Stove;

/// <summary>
/// The cooking progress bar (hidden): the frame, a masked track whose fill slides from its start
/// (<see cref="FillStartX"/>, empty) to local x 0 (full), and the marker riding on the fill's edge from
/// <see cref="MarkerStartX"/> to 177. Track and marker rail count 354 units across the frame's 572-unit
/// inside, the span the cooking steps move them by.
/// </summary>
internal static class ProgressBarLayout
{
    public const float TrackUnits = 354f;
    public const float FillStartX = -TrackUnits;
    public const float MarkerStartX = -TrackUnits / 2f;
    private const float InsideWidth = 572f;
    private const float InsideHeight = 42f;

    public static (Node Bar, Node Filler, Node Marker) Build(Node parent, float x, float y)
    {
        float units = InsideWidth / TrackUnits;
        var bar = parent.Add("Progress Bar").Picture("Shared/Progress/frame").At(x, y);
        var track = bar.Add("Track").Sized(TrackUnits, InsideHeight / units).Scaled(units).With<RectMask>();
        var fill = track.Add("Fill").Sized(TrackUnits, InsideHeight / units).Picture("Shared/Progress/fill", nativeSize: false);
        fill.LocalPosition = new Vector3(FillStartX, 0f, 0f);
        var rail = bar.Add("Marker Rail").Sized(TrackUnits, 10f).Scaled(units);
        var marker = rail.Add("Marker").Picture("Shared/Progress/marker").Scaled(1f / units);
        marker.LocalPosition = new Vector3(MarkerStartX, 0f, 0f);
        bar.SetActive(false);
        return (bar, fill, marker);
    }
}
