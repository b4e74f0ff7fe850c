using Brunora.Engine.Content;
using Brunora.Game.Framework;
using Brunora.Game.Shell.Screenshots;
using Brunora.Testing;

namespace Brunora.Bench.Figures.Stalls;

/// <summary>
/// The frames after the camera button in the cereal kitchen at 1920×1080: the slowest frame of the
/// two seconds after each press (median over the photos), and the steady frame for comparison. A frame
/// over about 190 ms is a gap in the sound.
/// </summary>
public sealed class PhotoFrameFigure : IBenchFigure
{
    private const int Photos = 7;
    private const int FramesPerPhoto = 120;

    public IEnumerable<BenchResult> Measure()
    {
        using var runner = new GameRunner();
        runner.Platform.FrameToCapture = KitchenLikeFrame(1920, 1080);
        runner.LoadScene(SceneNames.Cereal);
        runner.Step(2f);
        var camera = runner.Require(ScreenshotPanelLayout.NodeName).GetComponent<ScreenShotScript>()!;
        string folder = Path.Combine(runner.PicturesFolder, PhotoFileName.FolderName);

        double steady = Sampler.Median(StallFrames.Time(runner, FramesPerPhoto));
        var worst = new double[Photos];
        for (int photo = 0; photo < Photos; photo++)
        {
            camera.ScreenshotButtonClicked();
            worst[photo] = StallFrames.Time(runner, FramesPerPhoto).Max();
            camera.CrossClicked();
            Settle(runner, folder, photo + 1);
        }

        yield return new BenchResult("photo_steady_frame_us", steady * 1e3, "us");
        yield return new BenchResult("photo_worst_frame_ms", Sampler.Median(worst), "ms");
    }

    // Lets a photo still being written finish, outside the timed frames.
    private static void Settle(GameRunner runner, string folder, int expected)
    {
        for (int i = 0; i < 500 && (!Directory.Exists(folder) || Directory.GetFiles(folder, "*.png").Length < expected); i++)
        {
            Thread.Sleep(10);
            runner.Game.Frame(GameRunner.FrameSeconds);
        }

        Sampler.Require(Directory.GetFiles(folder, "*.png").Length == expected, $"photo {expected} was not saved");
    }

    // Smooth areas with some grain, as a drawn kitchen compresses: neither flat nor noise.
    private static PixelImage KitchenLikeFrame(int width, int height)
    {
        var random = new Random(17);
        var rgba = new byte[width * height * PixelImage.BytesPerPixel];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * PixelImage.BytesPerPixel;
                int grain = random.Next(8);
                rgba[i] = (byte)(x / 8 + grain);
                rgba[i + 1] = (byte)(y / 5 + grain);
                rgba[i + 2] = (byte)((x + y) / 12);
                rgba[i + 3] = 255;
            }
        }

        return new PixelImage(width, height, rgba);
    }
}
