using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brunora.Engine.Content;

/// <summary>
/// Encodes pixels as a PNG file: 8-bit RGB without alpha (photos of the screen are opaque), each row
/// Sub-filtered, which suits the game's flat art, and deflated into one data chunk.
/// </summary>
public static class PngEncoder
{
    /// <summary>The eight bytes every PNG file starts with.</summary>
    public static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private const int RgbBytes = 3;
    private const byte ColorTypeRgb = 2;
    private const byte FilterSub = 1;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG bytes of <paramref name="image"/>; its alpha is dropped.</summary>
    /// <exception cref="ArgumentException">The image has no pixels (PNG needs at least 1×1).</exception>
    public static byte[] EncodeRgb(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width == 0 || image.Height == 0)
        {
            throw new ArgumentException("A PNG needs at least one pixel.", nameof(image));
        }

        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = ColorTypeRgb;
        // compression 0, filter method 0, no interlace
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Deflate(image));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Deflate(PixelImage image)
    {
        int rowBytes = image.Width * RgbBytes;
        var row = new byte[1 + rowBytes];
        row[0] = FilterSub;
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var rgba = image.Rgba;
            for (int y = 0; y < image.Height; y++)
            {
                int from = y * image.Width * PixelImage.BytesPerPixel;
                byte r = 0, g = 0, b = 0; // Sub: each byte minus the same channel of the pixel to its left
                for (int x = 0, to = 1; x < image.Width; x++, from += PixelImage.BytesPerPixel, to += RgbBytes)
                {
                    row[to] = (byte)(rgba[from] - r);
                    row[to + 1] = (byte)(rgba[from + 1] - g);
                    row[to + 2] = (byte)(rgba[from + 2] - b);
                    (r, g, b) = (rgba[from], rgba[from + 1], rgba[from + 2]);
                }

                zlib.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        file.Write(typeBytes);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(Crc(uint.MaxValue, typeBytes), data) ^ uint.MaxValue);
        file.Write(word);
    }

    // The chunk checksum: CRC-32 over the type and the data.
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
