/*
 * Checks the PNG files that PngEncoder writes by reading them back with a small decoder.
 * ReadChunks splits the file, Crc32 recomputes the checksums independently of the encoder, and
 * DecodeRgb inflates the image data and undoes the row filters. The result is compared with the
 * source pixels minus their alpha. Separate cases pin the header of a one-pixel image byte for
 * byte and require an exception when there are no pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brunora.Engine.Content;

namespace Brunora.Engine.Tests.Content;

public sealed class PngEncoderTests
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private sealed record Chunk(string Type, byte[] Data, uint Crc);

    /// <summary>Pixels that make the Sub filter wrap: bright next to dark, every channel different, alpha all over.</summary>
    private static PixelImage Pattern(int width, int height)
    {
        var rgba = new byte[width * height * PixelImage.BytesPerPixel];
        // The seed comes from the size, so a given size gets the same bytes on each run: 3×2 uses
        // seed 3002.
        var random = new Random(width * 1000 + height);
        random.NextBytes(rgba);
        return new PixelImage(width, height, rgba);
    }

    private static List<Chunk> ReadChunks(byte[] png)
    {
        Assert.Equal(Signature, png[..8]);
        var chunks = new List<Chunk>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC. The length counts
        // the data alone, so the next chunk starts 12 + length further on: 13 bytes of header data
        // starting from 8 put it at 33.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            byte[] data = png[(at + 8)..(at + 8 + length)];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            chunks.Add(new Chunk(type, data, crc));
            at += 12 + length;
        }

        return chunks;
    }

    // The reference CRC-32 of the PNG format, bit by bit.
    private static uint Crc32(string type, byte[] data)
    {
        // The CRC covers the type and the data but not the length. It starts with all bits set and
        // is inverted at the end.
        uint crc = uint.MaxValue;
        foreach (byte b in Encoding.ASCII.GetBytes(type).Concat(data))
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }

    // Undoes each row's filter (only the types a decoder must handle for this encoder's output are accepted).
    private static byte[] DecodeRgb(byte[] idat, int width, int height)
    {
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        byte[] raw = inflated.ToArray();
        int stride = width * 3;
        // Each row has one filter byte in front of its RGB bytes, so 3×2 inflates to 2 × (1 + 9) =
        // 20 bytes.
        Assert.Equal(height * (1 + stride), raw.Length);
        var rgb = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (1 + stride)];
            Assert.InRange(filter, 0, 1);
            for (int x = 0; x < stride; x++)
            {
                // Filter 1 stores the difference from the same channel one pixel back, which is
                // already decoded in rgb. The first pixel has no left neighbour and adds 0. The
                // cast wraps, so a stored 10 after a left value of 250 gives 4.
                byte left = x >= 3 && filter == 1 ? rgb[y * stride + x - 3] : (byte)0;
                rgb[y * stride + x] = (byte)(raw[y * (1 + stride) + 1 + x] + left);
            }
        }

        return rgb;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(64, 17)]
    public void The_file_is_a_valid_png_holding_the_pixels_without_their_alpha(int width, int height)
    {
        var image = Pattern(width, height);

        var chunks = ReadChunks(PngEncoder.EncodeRgb(image));

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.All(chunks, chunk => Assert.Equal(Crc32(chunk.Type, chunk.Data), chunk.Crc));
        Assert.Equal(0xAE426082u, chunks[2].Crc); // the CRC every PNG ends with
        var header = chunks[0].Data;
        Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4))));
        Assert.Equal([8, 2, 0, 0, 0], header[8..]); // 8-bit RGB, deflate, standard filters, not interlaced
        // Bytes 3, 7, 11 and so on are alpha; without them the order matches what DecodeRgb
        // returns.
        var expected = image.Rgba.Where((_, i) => i % PixelImage.BytesPerPixel != 3).ToArray();
        Assert.Equal(expected, DecodeRgb(chunks[1].Data, width, height));
    }

    [Fact]
    public void The_header_of_a_one_pixel_image_matches_the_known_bytes()
    {
        var png = PngEncoder.EncodeRgb(new PixelImage(1, 1, [10, 20, 30, 255]));

        byte[] header = [0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 1, 0, 0, 0, 1, 8, 2, 0, 0, 0, 0x90, 0x77, 0x53, 0xDE];
        // Skips the 8 signature bytes and takes the whole header chunk, 4 + 4 + 13 + 4 = 25 bytes.
        Assert.Equal(header, png[8..33]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    public void An_image_without_pixels_is_refused(int width, int height)
    {
        var empty = new PixelImage(width, height, new byte[width * height * PixelImage.BytesPerPixel]);

        Assert.Throws<ArgumentException>(() => PngEncoder.EncodeRgb(empty));
    }
}
