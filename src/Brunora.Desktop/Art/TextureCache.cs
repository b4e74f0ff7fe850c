using System.Diagnostics;
using Brunora.Engine.Diagnostics;
using Raylib_cs;

namespace Brunora.Desktop.Art;

/// <summary>
/// GPU textures by (source, scale bucket). A lookup that misses starts rasterizing on the thread pool and
/// answers null; <see cref="UploadFinished"/> turns finished rasters into textures within a time budget,
/// so no frame pays for a whole scene's art (<see cref="WaitForAll"/> makes everything asked for now, for
/// frames that must be complete). A texture up to <see cref="ScaleBucket.ReuseAbove"/> buckets larger
/// than wanted is reused instead of rasterizing again.
/// Textures belong to scene visits: <see cref="ReleaseOlderVisits"/> unloads what the visit now shown has
/// not drawn, except resident art (see <see cref="ArtResidency"/>), which stays for the whole run. GL-thread only.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture of the current visit may go undrawn before it is unloaded (a resize leaves the old sizes behind).</summary>
    public const int StaleFrames = 600;

    private const int SweepEveryFrames = 120;

    private readonly Dictionary<TextureSource, List<CachedTexture>> entries = [];
    // Bands of about this many bytes go up at a time, so a background's upload spreads over frames.
    private const int BandBytes = 256 * 1024;

    // Rasters share the machine with the frames being drawn (a software GL draws on every core): a few
    // threads at a time keep the art coming without slowing the frames down.
    private static readonly TaskScheduler Rasterizers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 4)).ConcurrentScheduler;

    private readonly Dictionary<(TextureSource Source, int Bucket), RasterJob> pending = [];
    private readonly List<(TextureSource Source, int Bucket)> pendingOrder = [];
    private readonly SvgRasterizer svg;
    private readonly LabelRasterizer labels;
    private readonly Log log;
    private readonly ArtResidency residency;
    private bool residentVisit;
    private long frame;
    private int visit;

    public TextureCache(SvgRasterizer svg, LabelRasterizer labels, Log log, ArtResidency? residency = null)
    {
        this.svg = svg;
        this.labels = labels;
        this.log = log;
        this.residency = residency ?? ArtResidency.None;
    }

    /// <summary>Textures currently loaded.</summary>
    public int Count => entries.Values.Sum(list => list.Count);

    /// <summary>Bytes of texture memory currently loaded (RGBA8, no mipmaps).</summary>
    public long LoadedBytes { get; private set; }

    /// <summary>Rasters still being made or waiting for their upload.</summary>
    public int PendingCount => pending.Count;

    /// <summary>True while rasters are on their way or SVGs are being parsed ahead.</summary>
    public bool IsMakingArt => pending.Count > 0 || svg.IsParsingAhead;

    /// <summary>Milliseconds spent uploading (and waiting for rasters) in the current frame.</summary>
    public double RasterMillisecondsThisFrame { get; private set; }

    /// <summary>Textures made in the current frame.</summary>
    public int RasterizedThisFrame { get; private set; }

    /// <summary>
    /// Starts a new scene visit: from now on what is drawn belongs to it, and to the resident art when
    /// <paramref name="scene"/> is a resident scene.
    /// </summary>
    public void BeginVisit(string scene)
    {
        visit++;
        residentVisit = residency.IsResidentScene(scene);
    }

    /// <summary>
    /// The texture to draw <paramref name="source"/> with at <paramref name="bucket"/>, marked as used by
    /// this visit; null when none fits yet, in which case art is being rasterized (labels and pixels
    /// are left to <see cref="WaitFor"/>, which makes them on the spot).
    /// </summary>
    public CachedTexture? Find(in TextureSource source, int bucket)
    {
        bucket = KeyBucket(source, bucket);
        if (FindLoaded(source, bucket) is { } loaded)
        {
            MarkUsed(loaded, source);
            return loaded;
        }

        if (source.Kind is not (TextureKind.Label or TextureKind.Pixels))
        {
            Request(source, bucket);
        }

        return null;
    }

    /// <summary>Any loaded texture of <paramref name="source"/>, the nearest to <paramref name="bucket"/> (larger first), marked as used; null when there is none.</summary>
    public CachedTexture? FindNearest(in TextureSource source, int bucket)
    {
        if (!entries.TryGetValue(source, out var list))
        {
            return null;
        }

        CachedTexture? best = null;
        foreach (var entry in list)
        {
            if (best is null || Distance(entry.Bucket) < Distance(best.Bucket))
            {
                best = entry;
            }
        }

        if (best is not null)
        {
            MarkUsed(best, source);
        }

        return best;

        // Below the wanted bucket counts a little more, so a sharper texture wins a tie.
        int Distance(int other) => other >= bucket ? 2 * (other - bucket) : 2 * (bucket - other) + 1;
    }

    /// <summary>Starts rasterizing <paramref name="source"/> at <paramref name="bucket"/> unless a fitting texture is loaded or on its way.</summary>
    public void Request(in TextureSource source, int bucket)
    {
        bucket = KeyBucket(source, bucket);
        if (FindLoaded(source, bucket) is not null)
        {
            return;
        }

        var key = RasterKey(source, bucket);
        if (pending.ContainsKey(key))
        {
            return;
        }

        pending[key] = new RasterJob(Task.Factory.StartNew(() => RasterizeSafely(key.Source, key.Bucket), CancellationToken.None, TaskCreationOptions.None, Rasterizers));
        pendingOrder.Add(key);
    }

    /// <summary>
    /// Has the SVGs under <paramref name="folders"/> parsed in the background, soonest first, except art
    /// that already has a texture, so that a scene not seen yet rasterizes quickly when it appears.
    /// </summary>
    public void ParseAhead(IReadOnlyList<string> folders)
        => svg.ParseAhead(folders, path => entries.ContainsKey(TextureSource.Svg(path)));

    /// <summary>
    /// Uploads finished rasters, oldest request first, a band of rows at a time, until
    /// <paramref name="budgetMilliseconds"/> have gone (at least one band when any raster is finished).
    /// </summary>
    public void UploadFinished(double budgetMilliseconds)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < pendingOrder.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds;)
        {
            var key = pendingOrder[i];
            var job = pending[key];
            if (!job.Raster.IsCompleted)
            {
                i++;
                continue;
            }

            if (job.UploadBand())
            {
                pendingOrder.RemoveAt(i);
                Finish(key);
            }
        }

        RasterMillisecondsThisFrame += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Waits for the raster of <paramref name="source"/> at <paramref name="bucket"/> (made on this thread when none is on its way), uploads it and returns the texture.</summary>
    public CachedTexture WaitFor(in TextureSource source, int bucket)
    {
        if (Find(source, bucket) is { } loaded)
        {
            return loaded;
        }

        long start = Stopwatch.GetTimestamp();
        var key = RasterKey(source, KeyBucket(source, bucket));
        pendingOrder.Remove(key);
        var texture = Upload(key);
        MarkUsed(texture, source);
        RasterMillisecondsThisFrame += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return texture;
    }

    /// <summary>Waits for every raster on its way and uploads them all.</summary>
    public void WaitForAll()
    {
        long start = Stopwatch.GetTimestamp();
        foreach (var key in pendingOrder)
        {
            Upload(key);
        }

        pendingOrder.Clear();
        RasterMillisecondsThisFrame += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Unloads every texture the current visit has not used, resident art excepted, and lets go of the
    /// parsed SVGs no current texture is still being made from: the scene they were for is gone.
    /// </summary>
    public void ReleaseOlderVisits()
    {
        Unload((entry, _) => entry.LastUsedVisit < visit && !entry.Resident);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (source, list) in entries)
        {
            if (source.Kind == TextureKind.Svg && list.Exists(entry => entry.LastUsedVisit == visit))
            {
                used.Add(source.Path);
            }
        }

        foreach (var key in pendingOrder)
        {
            used.Add(key.Source.Path);
        }

        svg.ReleaseAllBut(used);
    }

    /// <summary>
    /// Closes the cache's frame: counters restart, and now and then long-undrawn textures of this visit
    /// are unloaded, and so are other sizes of resident art than the one last drawn (a dialog popping in
    /// or a particle growing leaves a texture at every size it passed through).
    /// </summary>
    public void EndFrame()
    {
        frame++;
        RasterMillisecondsThisFrame = 0;
        RasterizedThisFrame = 0;
        if (frame % SweepEveryFrames == 0)
        {
            long usedBefore = frame - StaleFrames;
            Unload((entry, sizes) => entry.LastUsedFrame < usedBefore
                && (entry.Resident ? DrawnLaterAtAnotherSize(entry, sizes) : entry.LastUsedVisit == visit));
        }
    }

    /// <summary>Unloads every texture (the next frame rasterizes what it draws again).</summary>
    public void UnloadAllTextures() => Unload((_, _) => true);

    private static int KeyBucket(in TextureSource source, int bucket) => source.Kind == TextureKind.Pixels ? 0 : bucket;

    private void MarkUsed(CachedTexture texture, in TextureSource source)
    {
        texture.LastUsedFrame = frame;
        texture.LastUsedVisit = visit;
        texture.Resident |= residentVisit || residency.IsResidentArt(source);
    }

    private static bool DrawnLaterAtAnotherSize(CachedTexture texture, List<CachedTexture> sizes)
    {
        foreach (var other in sizes)
        {
            if (other.LastUsedFrame > texture.LastUsedFrame)
            {
                return true;
            }
        }

        return false;
    }

    // `unload` is asked about each texture with all the loaded sizes of its art.
    private void Unload(Func<CachedTexture, List<CachedTexture>, bool> unload)
    {
        List<TextureSource>? emptied = null;
        foreach (var (source, list) in entries)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (unload(list[i], list))
                {
                    Raylib.UnloadTexture(list[i].Texture);
                    LoadedBytes -= list[i].Bytes;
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
                TextureKind.Pixels => CopyPixels(source.Sprite!.Pixels!),
                _ => svg.RasterizePlaceholder(scale),
            };
        }
        catch (Exception e)
        {
            log.Warn("Art", $"Rasterizing {source.Kind} '{source.Path}{source.Label.Text}' failed ({e.Message}); drawing the placeholder.");
            return svg.RasterizePlaceholder(scale);
        }
    }

    private static RasterImage CopyPixels(Brunora.Engine.Content.PixelImage pixels)
    {
        var raster = new RasterImage(pixels.Width, pixels.Height);
        PixelAlpha.Premultiply(pixels.Rgba, raster.Pixels);
        return raster;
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

    // The raster that will serve `bucket`: one on its way that fits (the smallest), else a new one at the
    // drawn scale, or with head room when the sprite has grown past a texture it had.
    private (TextureSource Source, int Bucket) RasterKey(in TextureSource source, int bucket)
    {
        int? fitting = null;
        foreach (var (pendingSource, pendingBucket) in pending.Keys)
        {
            if (pendingBucket >= bucket && pendingBucket <= bucket + ScaleBucket.ReuseAbove && pendingSource == source && (fitting is null || pendingBucket < fitting))
            {
                fitting = pendingBucket;
            }
        }

        if (fitting is { } onItsWay)
        {
            return (source, onItsWay);
        }

        bool grew = entries.TryGetValue(source, out var list) && list.Exists(entry => entry.Bucket < bucket);
        return (source, grew ? ScaleBucket.GrowthBucket(bucket) : bucket);
    }

    // Waits for the raster if it is not done yet (makes it here when none was asked for) and uploads what is left of it.
    private CachedTexture Upload((TextureSource Source, int Bucket) key)
    {
        if (!pending.ContainsKey(key))
        {
            pending[key] = new RasterJob(Task.FromResult(RasterizeSafely(key.Source, key.Bucket)));
        }

        while (!pending[key].UploadBand())
        {
        }

        return Finish(key);
    }

    // Files a fully uploaded texture; the pixels are freed as soon as the GPU has them.
    private CachedTexture Finish((TextureSource Source, int Bucket) key)
    {
        pending.Remove(key, out var job);
        using var raster = job!.Raster.Result;
        var texture = new CachedTexture(job.Texture, raster, key.Bucket) { LastUsedFrame = frame, LastUsedVisit = visit };
        if (!entries.TryGetValue(key.Source, out var list))
        {
            entries[key.Source] = list = [];
        }

        list.Add(texture);
        LoadedBytes += texture.Bytes;
        RasterizedThisFrame++;
        return texture;
    }

    /// <summary>Waits for rasterizing still going on in the background (dropping it), then unloads every texture; needs no window when none was loaded.</summary>
    public void Dispose()
    {
        foreach (var job in pending.Values)
        {
            job.Drop();
        }

        pending.Clear();
        pendingOrder.Clear();
        UnloadAllTextures();
    }

    // A raster on its way: being made on the thread pool, then uploaded band by band.
    private sealed class RasterJob(Task<RasterImage> raster)
    {
        private int rowsDone;
        private bool created;

        public Task<RasterImage> Raster { get; } = raster;

        public Texture2D Texture { get; private set; }

        // Uploads the next band (the raster must be done); true once every row is up.
        public bool UploadBand()
        {
            var image = Raster.Result;
            if (!created)
            {
                Texture = TextureUpload.CreateTexture(image);
                created = true;
            }

            int rows = Math.Min(image.Height - rowsDone, Math.Max(1, BandBytes / (image.Width * 4)));
            TextureUpload.UploadRows(Texture, image, rowsDone, rows);
            rowsDone += rows;
            return rowsDone >= image.Height;
        }

        // Waits for the raster and frees it and any texture begun for it.
        public void Drop()
        {
            Task.WhenAny(Raster).Wait();
            if (created)
            {
                Raylib.UnloadTexture(Texture);
            }

            if (Raster.IsCompletedSuccessfully)
            {
                Raster.Result.Dispose();
            }
        }
    }
}
