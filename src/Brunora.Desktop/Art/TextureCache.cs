using System.Diagnostics;
using Brunora.Engine.Diagnostics;
using Raylib_cs;

namespace Brunora.Desktop.Art;

/// <summary>
/// GPU textures by (source, scale bucket). A lookup that misses is queued; <see cref="LoadQueuedTextures"/>
/// rasterizes everything queued in parallel and uploads it, so a new scene's art costs one batch, not a
/// stall per sprite (<see cref="RasterizeQueuedInBackground"/> lets the rasterizing start earlier). A
/// texture up to <see cref="ScaleBucket.ReuseAbove"/> buckets larger than wanted is reused instead of
/// rasterizing again. Textures not drawn for a while are unloaded. GL-thread only.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is unloaded.</summary>
    public const int StaleFrames = 600;

    private const int SweepEveryFrames = 120;

    private readonly Dictionary<TextureSource, List<CachedTexture>> entries = [];
    private readonly List<(TextureSource Source, int Bucket)> queued = [];
    private readonly SvgRasterizer svg;
    private readonly LabelRasterizer labels;
    private readonly Log log;
    private ((TextureSource Source, int Bucket)[] Jobs, Task<RasterImage[]> Rasters)? background;
    private long frame;

    public TextureCache(SvgRasterizer svg, LabelRasterizer labels, Log log)
    {
        this.svg = svg;
        this.labels = labels;
        this.log = log;
    }

    /// <summary>Textures currently loaded.</summary>
    public int Count => entries.Values.Sum(list => list.Count);

    /// <summary>Milliseconds spent rasterizing and uploading in the current frame.</summary>
    public double RasterMillisecondsThisFrame { get; private set; }

    /// <summary>Textures made in the current frame.</summary>
    public int RasterizedThisFrame { get; private set; }

    /// <summary>
    /// The texture to draw <paramref name="source"/> with at <paramref name="bucket"/>, marked as used;
    /// null when none fits yet, in which case it is queued for <see cref="LoadQueuedTextures"/>.
    /// </summary>
    public CachedTexture? Find(in TextureSource source, int bucket)
    {
        if (source.Kind == TextureKind.Pixels)
        {
            bucket = 0;
        }

        if (FindLoaded(source, bucket) is { } loaded)
        {
            loaded.LastUsedFrame = frame;
            return loaded;
        }

        if (!queued.Contains((source, bucket)))
        {
            queued.Add((source, bucket));
        }

        return null;
    }

    /// <summary>
    /// Starts rasterizing what is queued on the thread pool, for work that can go ahead before the window
    /// exists (the first scene's art while the window opens); the next <see cref="LoadQueuedTextures"/>
    /// waits for it and uploads it.
    /// </summary>
    public void RasterizeQueuedInBackground()
    {
        if (queued.Count == 0 || background is not null)
        {
            return;
        }

        var jobs = queued.ToArray();
        queued.Clear();
        background = (jobs, Task.Run(() => RasterizeAll(jobs)));
    }

    /// <summary>Uploads what was rasterized in the background, then rasterizes (in parallel) and uploads everything still queued.</summary>
    public void LoadQueuedTextures()
    {
        if (background is null && queued.Count == 0)
        {
            return;
        }

        long start = Stopwatch.GetTimestamp();
        if (background is { } done)
        {
            background = null;
            Upload(done.Jobs, done.Rasters.Result);
            queued.RemoveAll(job => FindLoaded(job.Source, job.Bucket) is not null);
        }

        if (queued.Count > 0)
        {
            var jobs = queued.ToArray();
            queued.Clear();
            Upload(jobs, RasterizeAll(jobs));
        }

        RasterMillisecondsThisFrame += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Closes the cache's frame: counters restart and long-unused textures are unloaded now and then.</summary>
    public void EndFrame()
    {
        frame++;
        RasterMillisecondsThisFrame = 0;
        RasterizedThisFrame = 0;
        if (frame % SweepEveryFrames == 0)
        {
            UnloadStaleTextures(frame - StaleFrames);
        }
    }

    /// <summary>Unloads every texture (the next frame rasterizes what it draws again).</summary>
    public void UnloadAllTextures() => UnloadStaleTextures(long.MaxValue);

    private void UnloadStaleTextures(long usedBefore)
    {
        List<TextureSource>? emptied = null;
        foreach (var (source, list) in entries)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].LastUsedFrame < usedBefore)
                {
                    Raylib.UnloadTexture(list[i].Texture);
                    list.RemoveAt(i);
                }
            }

            if (list.Count == 0)
            {
                (emptied ??= []).Add(source);
            }
        }

        emptied?.ForEach(source => entries.Remove(source));
    }

    private RasterImage RasterizeSafely(in TextureSource source, int bucket)
    {
        float scale = ScaleBucket.ScaleOf(bucket);
        try
        {
            return source.Kind switch
            {
                TextureKind.Svg => svg.RasterizeSvg(source.Path, scale),
                TextureKind.Label => labels.RasterizeLabel(source.Label, scale),
                TextureKind.Pixels => new RasterImage(source.Sprite!.Pixels!.Width, source.Sprite.Pixels.Height, PixelAlpha.Premultiply(source.Sprite.Pixels.Rgba)),
                _ => svg.RasterizePlaceholder(scale),
            };
        }
        catch (Exception e)
        {
            log.Warn("Art", $"Rasterizing {source.Kind} '{source.Path}{source.Label.Text}' failed ({e.Message}); drawing the placeholder.");
            return svg.RasterizePlaceholder(scale);
        }
    }

    // The smallest loaded texture at or up to ReuseAbove buckets over the wanted one.
    private CachedTexture? FindLoaded(in TextureSource source, int bucket)
    {
        if (!entries.TryGetValue(source, out var list))
        {
            return null;
        }

        CachedTexture? best = null;
        foreach (var entry in list)
        {
            if (entry.Bucket >= bucket && entry.Bucket <= bucket + ScaleBucket.ReuseAbove && (best is null || entry.Bucket < best.Bucket))
            {
                best = entry;
            }
        }

        return best;
    }

    private RasterImage[] RasterizeAll((TextureSource Source, int Bucket)[] jobs)
    {
        var rasters = new RasterImage[jobs.Length];
        Parallel.For(0, jobs.Length, i => rasters[i] = RasterizeSafely(jobs[i].Source, jobs[i].Bucket));
        return rasters;
    }

    private void Upload((TextureSource Source, int Bucket)[] jobs, RasterImage[] rasters)
    {
        for (int i = 0; i < jobs.Length; i++)
        {
            var (source, bucket) = jobs[i];
            var texture = new CachedTexture(TextureUpload.LoadTexture(rasters[i]), rasters[i], bucket) { LastUsedFrame = frame };
            if (!entries.TryGetValue(source, out var list))
            {
                entries[source] = list = [];
            }

            list.Add(texture);
        }

        RasterizedThisFrame += jobs.Length;
    }

    /// <summary>Waits for rasterizing still going on in the background (dropping it), then unloads every texture; needs no window when none was loaded.</summary>
    public void Dispose()
    {
        if (background is { } unfinished)
        {
            Task.WhenAny(unfinished.Rasters).Wait();
            background = null;
        }

        UnloadAllTextures();
    }
}
