using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Xml;
using Brunora.Engine.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace Brunora.Desktop.Art;

/// <summary>
/// Turns SVG art into premultiplied pixels with Svg.Skia. Each file is parsed once and kept as a Skia
/// picture (the parser's own model is let go); rasterizing at a new scale only replays it. Safe to
/// call from several threads at once.
/// A missing or unreadable file is logged once, as an error, and rasterizes as the placeholder.
/// </summary>
internal sealed class SvgRasterizer : IDisposable
{
    /// <summary>Longest texture side we make; larger requests are scaled down to fit.</summary>
    public const int MaxTextureSide = 4096;

    /// <summary>Deepest nesting of elements drawn; the renderer recurses per level and deeper art would overflow its stack.</summary>
    public const int MaxDepth = 256;

    private const string PlaceholderKey = "\0placeholder";

    private readonly ArtLibrary art;
    private readonly Log log;
    private readonly ConcurrentDictionary<string, Lazy<SKPicture?>> pictures = new(StringComparer.Ordinal);
    private readonly Lazy<IReadOnlyList<string>> allPaths;
    private IReadOnlySet<string> ahead = new HashSet<string>();
    private CancellationTokenSource? aheadRun;
    private Task aheadParsing = Task.CompletedTask;

    public SvgRasterizer(ArtLibrary art, Log log)
    {
        this.art = art;
        this.log = log;
        allPaths = new Lazy<IReadOnlyList<string>>(art.ListPaths);
        aheadParsing = Task.Run(() => allPaths.Value);
    }

    /// <summary>
    /// Parses, one file at a time on a background thread, the SVGs under <paramref name="folders"/> (resource
    /// path prefixes, soonest needed first) but those <paramref name="skip"/> says are not needed, so that
    /// rasterizing them later only replays them. They are kept until the next call, which stops this one.
    /// </summary>
    public void ParseAhead(IReadOnlyList<string> folders, Func<string, bool> skip)
    {
        aheadRun?.Cancel();
        var run = aheadRun = new CancellationTokenSource();
        var paths = new List<string>();
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            foreach (var path in allPaths.Value)
            {
                if (path.StartsWith(folder, StringComparison.Ordinal) && !skip(path) && wanted.Add(path))
                {
                    paths.Add(path);
                }
            }
        }

        ahead = wanted;
        // After the run before has stopped, so one thread at a time parses ahead.
        aheadParsing = aheadParsing.ContinueWith(_ =>
        {
            foreach (var path in paths)
            {
                if (run.IsCancellationRequested)
                {
                    return;
                }

                LoadSvg(path);
            }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The art at <paramref name="path"/> at <paramref name="pixelsPerUnit"/> (the placeholder when it is missing).</summary>
    public RasterImage RasterizeSvg(string path, float pixelsPerUnit)
        => Rasterize(LoadSvg(path) ?? LoadPlaceholder(), pixelsPerUnit);

    /// <summary>The placeholder at <paramref name="pixelsPerUnit"/>.</summary>
    public RasterImage RasterizePlaceholder(float pixelsPerUnit) => Rasterize(LoadPlaceholder(), pixelsPerUnit);

    /// <summary>The art at <paramref name="path"/> fitted, centred and proportional, into a square of <paramref name="side"/> pixels; null when missing.</summary>
    public RasterImage? RasterizeSvgSquare(string path, int side)
    {
        if (LoadSvg(path) is not { } picture)
        {
            return null;
        }

        var bounds = picture.CullRect;
        float scale = side / MathF.Max(bounds.Width, bounds.Height);
        var raster = Draw(side, side, canvas =>
        {
            canvas.Translate((side - bounds.Width * scale) * 0.5f, (side - bounds.Height * scale) * 0.5f);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        });
        raster.Scale = scale;
        return raster;
    }

    /// <summary>Premultiplied RGBA8 pixels (the caller disposes them) of a <paramref name="width"/> × <paramref name="height"/> Skia drawing.</summary>
    public static RasterImage Draw(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var raster = new RasterImage(width, height);
        try
        {
            unsafe
            {
                using var surface = SKSurface.Create(info, (nint)raster.Address, info.RowBytes)
                    ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface.");
                surface.Canvas.Clear(SKColors.Transparent);
                paint(surface.Canvas);
                surface.Canvas.Flush();
            }
        }
        catch
        {
            raster.Dispose();
            throw;
        }

        return raster;
    }

    // Art of one colour all over (a fade's full-screen cover) looks the same from a few pixels stretched
    // as from a screen's worth, so it is made that small. Only art of a few drawing steps is tried.
    private const int OneColourSide = 16;
    private const int OneColourMaxOperations = 8;

    private static RasterImage Rasterize(SKPicture picture, float pixelsPerUnit)
    {
        var bounds = picture.CullRect;
        float smallScale = OneColourSide / MathF.Max(1f, MathF.Max(bounds.Width, bounds.Height));
        if (pixelsPerUnit > smallScale && picture.GetApproximateOperationCount(true) <= OneColourMaxOperations)
        {
            var small = RasterizeAt(picture, smallScale);
            if (IsOneColour(small))
            {
                return small;
            }

            small.Dispose();
        }

        return RasterizeAt(picture, pixelsPerUnit);
    }

    private static bool IsOneColour(RasterImage raster)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(raster.Pixels);
        return !pixels.ContainsAnyExcept(pixels[0]);
    }

    private static RasterImage RasterizeAt(SKPicture picture, float pixelsPerUnit)
    {
        var bounds = picture.CullRect;
        float scale = MathF.Min(pixelsPerUnit, MaxTextureSide / MathF.Max(1f, MathF.Max(bounds.Width, bounds.Height)));
        int width = Math.Clamp((int)MathF.Ceiling(bounds.Width * scale), 1, MaxTextureSide);
        int height = Math.Clamp((int)MathF.Ceiling(bounds.Height * scale), 1, MaxTextureSide);
        float scaleX = width / MathF.Max(bounds.Width, 1e-3f);
        float scaleY = height / MathF.Max(bounds.Height, 1e-3f);
        var raster = Draw(width, height, canvas =>
        {
            canvas.Scale(scaleX, scaleY);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        });
        raster.Scale = scale;
        return raster;
    }

    /// <summary>True while SVGs asked for by <see cref="ParseAhead"/> are still being parsed.</summary>
    public bool IsParsingAhead => !aheadParsing.IsCompleted;

    /// <summary>Parsed SVGs kept; the placeholder included.</summary>
    public int ParsedCount => pictures.Count;

    /// <summary>True when the SVG of <paramref name="path"/> is parsed and kept.</summary>
    public bool IsParsed(string path) => pictures.TryGetValue(path, out var entry) && entry.IsValueCreated;

    /// <summary>
    /// Drops every parsed SVG but those of <paramref name="keep"/>, those being parsed ahead and the
    /// placeholder; a later raster parses again. Call only while nothing outside <paramref name="keep"/>
    /// is being rasterized.
    /// </summary>
    public void ReleaseAllBut(IReadOnlySet<string> keep)
    {
        var parsingAhead = ahead;
        foreach (var (path, entry) in pictures)
        {
            // One still being parsed stays: it goes on a later release.
            if (path != PlaceholderKey && entry.IsValueCreated && !keep.Contains(path) && !parsingAhead.Contains(path) && pictures.TryRemove(path, out _))
            {
                entry.Value?.Dispose();
            }
        }
    }

    private SKPicture? LoadSvg(string path)
        => pictures.GetOrAdd(path, key => new Lazy<SKPicture?>(() => Parse(key))).Value;

    private SKPicture LoadPlaceholder()
        => pictures.GetOrAdd(PlaceholderKey, _ => new Lazy<SKPicture?>(() =>
        {
            using var svg = new SKSvg();
            return Detach(svg.FromSvg(PlaceholderArt.Svg)!);
        })).Value!;

    private SKPicture? Parse(string path)
    {
        var file = art.FileOf(path);
        if (file is null || !File.Exists(file))
        {
            log.Error("Art", $"No SVG for sprite '{path}' (looked for {file ?? "an invalid path"}); drawing the placeholder.");
            return null;
        }

        try
        {
            if (DepthOf(file) > MaxDepth)
            {
                log.Error("Art", $"SVG '{file}' nests its elements more than {MaxDepth} deep; drawing the placeholder.");
                return null;
            }

            using var svg = new SKSvg();
            if (svg.Load(file) is { CullRect: { Width: > 0f, Height: > 0f } } picture)
            {
                return Detach(picture);
            }

            log.Error("Art", $"SVG '{file}' has no drawable size; drawing the placeholder.");
        }
        catch (Exception e)
        {
            log.Error("Art", $"SVG '{file}' could not be read ({e.Message}); drawing the placeholder.");
        }

        return null;
    }

    // A Skia picture of its own, so the parser's document and drawing model (managed, and many times
    // the picture's size) can go at once instead of living, and being walked by every collection, for
    // as long as the art is kept.
    private static SKPicture Detach(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    // Counted with a streaming reader, which does not recurse, and stopped once over the limit.
    private static int DepthOf(string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(file, settings);
        int deepest = 0;
        while (deepest <= MaxDepth && reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                deepest = Math.Max(deepest, reader.Depth + 1);
            }
        }

        return deepest;
    }

    public void Dispose()
    {
        aheadRun?.Cancel();
        aheadParsing.Wait();
        foreach (var entry in pictures.Values)
        {
            if (entry.IsValueCreated)
            {
                entry.Value?.Dispose();
            }
        }

        pictures.Clear();
    }
}
