using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>
/// Cost of one pointer hit test over a canvas of 500 images (target: 20,000 ns or less). The points lie on
/// the background between the shelves, so the search walks every image before it finds the first-drawn one.
/// </summary>
public sealed class RaycastFigure : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var game = UiRaycastScene.Build(out var background);
        game.Frame(BenchScenes.Frame);
        int images = background.Parent!.GetComponentsInChildren<Image>().Count;
        Sampler.Require(images == UiRaycastScene.Elements, $"the canvas should hold {UiRaycastScene.Elements} images, found {images}");
        var points = GapPoints(game.Camera.ScreenSize);
        int next = 0;
        void HitTest()
        {
            var hit = UiRaycaster.Raycast(game, points[next]);
            next = (next + 1) % points.Length;
            Sampler.Require(hit == background, "a point between the shelves missed the background");
        }

        double seconds = Sampler.MedianThreadSeconds(HitTest, warmup: 30_000, callsPerSample: 500);
        yield return new BenchResult("raycast_ns", seconds * 1e9, "ns");
    }

    /// <summary>Screen points at the corners between shelves, where only the background lies.</summary>
    private static Vector2[] GapPoints(Vector2 screen)
    {
        var points = new List<Vector2>();
        var half = UiRaycastScene.Pitch * 0.5f;
        for (int row = 0; row < UiRaycastScene.Rows - 1; row++)
        {
            for (int column = 0; column < UiRaycastScene.Columns - 1; column++)
            {
                var canvasPoint = UiRaycastScene.ShelfCenter(column, row) + half;
                points.Add(new Vector2(screen.X * 0.5f + canvasPoint.X, screen.Y * 0.5f - canvasPoint.Y));
            }
        }

        return [.. points];
    }
}
