using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// The progress bar of the pancake scenes (hidden to start): a 350-unit track whose fill is empty at
/// local x −350 and full at 0, under a clip, and a marker riding along it from −169 to 177.
/// </summary>
internal static class ProgressBarLayout
{
    public const float TrackWidth = 350f;
    public const float TrackHeight = 42f;
    public const float EmptyX = -350f;
    public const float MarkerStartX = -169f;

    public static (Node Bar, Node Filler, Node Marker) Build(Node parent, float x, float y)
    {
        var bar = parent.Add("Progress Bar").Picture("Pancakes/Progress/frame").At(x, y);
        var track = bar.Add("Track").Sized(TrackWidth, TrackHeight).With<RectMask>();
        var filler = track.Add("Filler").Picture("Shared/Progress/fill", nativeSize: false).Sized(TrackWidth, TrackHeight).At(EmptyX, 0f);
        var marker = bar.Add("Marker").Picture("Shared/Progress/marker").At(MarkerStartX, 0f);
        bar.SetActive(false);
        return (bar, filler, marker);
    }
}
