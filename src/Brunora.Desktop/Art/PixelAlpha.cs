namespace Brunora.Desktop.Art;

/// <summary>Conversions between straight and premultiplied RGBA8 (the renderer blends premultiplied).</summary>
internal static class PixelAlpha
{
    /// <summary>A premultiplied copy of straight RGBA8 pixels.</summary>
    public static byte[] Premultiply(ReadOnlySpan<byte> straight)
    {
        var result = new byte[straight.Length];
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }

        return result;
    }

    /// <summary>A straight-alpha copy of premultiplied RGBA8 pixels (fully transparent pixels become transparent black).</summary>
    public static byte[] Unpremultiply(ReadOnlySpan<byte> premultiplied)
    {
        var result = new byte[premultiplied.Length];
        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            if (a == 0)
            {
                continue;
            }

            result[i] = (byte)Math.Min(255, (premultiplied[i] * 255 + a / 2) / a);
            result[i + 1] = (byte)Math.Min(255, (premultiplied[i + 1] * 255 + a / 2) / a);
            result[i + 2] = (byte)Math.Min(255, (premultiplied[i + 2] * 255 + a / 2) / a);
            result[i + 3] = (byte)a;
        }

        return result;
    }
}
