/*
 * Checks, without a window, how recorded draw lists decide which textures get queued ahead for a
 * scene. Two frames go in under one scene name, then the cache's pending count shows what a
 * prefetch asked for.
 */
using Brunora.Desktop.Art;
using Brunora.Desktop.Rendering;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Rendering;

public sealed class SceneArtPlansTests : IDisposable
{
    private readonly string folder = TestArt.WriteArtFolder();

    // A return to a scene makes ahead what it showed when it last appeared, nothing it showed before.
    [Fact]
    public void A_scene_is_made_ahead_from_the_frame_it_last_appeared_with()
    {
        var plans = new SceneArtPlans();
        // The second record has to replace this one: if the two were merged, WhiteDot at bucket
        // -12 would be queued as well and the last count would exceed 1.
        plans.Record("Hub", Frame((TestArt.Halves, 0), (TestArt.WhiteDot, -12), (TestArt.WhiteDot, -12)));
        plans.Record("Hub", Frame((TestArt.Halves, 0)));
        using var svg = new SvgRasterizer(new ArtLibrary(folder), new Log());
        using var fonts = new FontFaces(new Log(), folder);
        using var textures = new TextureCache(svg, new LabelRasterizer(fonts), new Log());

        Assert.False(plans.HasSeen("Kitchen"));
        plans.Prefetch("Kitchen", textures);
        // An unrecorded scene queues nothing, so the 1 counted below comes from Hub alone.
        Assert.Equal(0, textures.PendingCount);

        Assert.True(plans.HasSeen("Hub"));
        plans.Prefetch("Hub", textures);
        Assert.Equal(1, textures.PendingCount);
    }

    private static DrawList Frame(params (string Path, int Bucket)[] sprites)
    {
        var list = new DrawList();
        foreach (var (path, bucket) in sprites)
        {
            list.Commands.Add(new DrawCommand { Kind = DrawKind.Sprite, Source = TextureSource.Svg(path), Bucket = bucket });
        }

        return list;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
