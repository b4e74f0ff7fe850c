using System.Numerics;
using Brunora.Engine.Content;

namespace Brunora.Desktop.Tests.Window;

/// <summary>Reads a captured frame: colours at canvas points and over regions.</summary>
internal sealed class Frame(PixelImage image)
{
    public PixelImage Image { get; } = image;

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>The pixel under a canvas point (canvas 1080 units tall, origin at the screen centre, y up).</summary>
    public (int X, int Y) PixelOf(Vector2 canvas)
    {
        float scale = Height / 1080f;
        return ((int)MathF.Floor(Width * 0.5f + canvas.X * scale), (int)MathF.Floor(Height * 0.5f - canvas.Y * scale));
    }

    /// <summary>The colour at a pixel.</summary>
    public Rgb At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Rgb(Image.Rgba[i], Image.Rgba[i + 1], Image.Rgba[i + 2]);
    }

    /// <summary>The colour at a canvas point.</summary>
    public Rgb At(Vector2 canvas)
    {
        var (x, y) = PixelOf(canvas);
        return At(x, y);
    }

    /// <summary>Every pixel of a canvas rectangle given by two corners.</summary>
    public IEnumerable<Rgb> Region(Vector2 cornerA, Vector2 cornerB)
    {
        var (ax, ay) = PixelOf(cornerA);
        var (bx, by) = PixelOf(cornerB);
        for (int y = Math.Min(ay, by); y < Math.Max(ay, by); y++)
        {
            for (int x = Math.Min(ax, bx); x < Math.Max(ax, bx); x++)
            {
                yield return At(x, y);
            }
        }
    }
}
