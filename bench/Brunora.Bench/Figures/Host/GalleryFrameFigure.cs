using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Gallery;
using Brunora.Desktop.Hosting;
using Brunora.Desktop.Rendering;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// The art gallery's first page in a real 1280×720 window (Xvfb on a machine without a display):
/// rasterizing and uploading its art and labels cold (a fresh rasterizer, SVG parsing included) and
/// cached (SVGs already parsed, as after a large resize), target under 150 ms; then a whole steady frame
/// (update, draw, swap, no vsync) and the renderer's share of it.
/// </summary>
public sealed class GalleryFrameFigure : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var log = new Log();
        var art = ArtLibrary.Shipped();
        using var host = new DesktopHost(new HostSettings { TargetFps = 0, FixedFrameSeconds = 1f / 60f }, art, log);
        host.OpenWindow();
        var game = GalleryGame(art, log);
        game.Scenes.LoadScene(ArtGalleryScene.Name);
        game.EndFrame();
        host.RunFrame(game);
        var space = new DrawSpace(host.Window.PixelSize, host.Window.PixelToDraw);
        Sampler.Require(space.PixelSize == new Vector2(1280f, 720f), $"the window is {space.PixelSize}, not 1280x720");

        using var fonts = new FontFaces(log, Brunora.Game.GameEnvironment.FontsFolder(Brunora.Game.GameEnvironment.DefaultAssetsRoot));
        double cold = Sampler.MedianSeconds(() =>
        {
            using var svg = new SvgRasterizer(art, log);
            using var textures = new TextureCache(svg, new LabelRasterizer(fonts), log);
            new SceneRenderer(textures).DrawScene(game, space);
            Sampler.Require(textures.RasterizedThisFrame > GalleryGrid.PerPage, "the page's art was not rasterized");
        }, warmup: 1, callsPerSample: 1);
        yield return new BenchResult("rasterize_scene_cold_ms", cold * 1e3, "ms");

        double cached = Sampler.MedianSeconds(() =>
        {
            host.Textures.UnloadAllTextures();
            host.Renderer.DrawScene(game, space);
        }, warmup: 1, callsPerSample: 1);
        yield return new BenchResult("rasterize_scene_cached_ms", cached * 1e3, "ms");

        double frame = Sampler.MedianSeconds(() => host.RunFrame(game), warmup: 120, callsPerSample: 10);
        Sampler.Require(host.Textures.RasterizedThisFrame == 0, "a steady frame rasterized art");
        yield return new BenchResult("draw_frame_ms", frame * 1e3, "ms");

        double draw = Sampler.MedianSeconds(() => host.Renderer.DrawScene(game, space), warmup: 120, callsPerSample: 10);
        yield return new BenchResult("draw_scene_cpu_ms", draw * 1e3, "ms");
    }

    // Just what the gallery needs: sprites by resource path and the host's keys.
    private static GameInstance GalleryGame(ArtLibrary art, Log log)
    {
        var game = new GameInstance(log);
        game.AddSystem(new EventSystem());
        game.Services.Set(new Resources(game, art.Root));
        DevScenes.Register(game.Scenes.Registry, art, galleryPage: 1);
        return game;
    }
}
