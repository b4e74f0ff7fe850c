using System.Buffers.Binary;

namespace Brunora.Desktop.Audio;

/// <summary>
/// How long an Ogg Vorbis file plays, read from its headers without decoding it: the sample rate from
/// the Vorbis identification header on the first page, the sample count from the granule position of
/// the last page. Null when the file does not look like Ogg Vorbis (the decoder then says why).
/// </summary>
internal static class OggLength
{
    private const int PageHeader = 27;
    private const int TailBytes = 64 * 1024;

    public static double? Seconds(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            int rate = SampleRate(stream);
            long samples = rate > 0 ? LastGranule(stream) : -1;
            return samples >= 0 ? (double)samples / rate : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // First page: header, segment table, then the identification packet "\x01vorbis", version, channels, rate.
    private static int SampleRate(Stream stream)
    {
        var head = new byte[PageHeader + 255 + 16];
        int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (read < PageHeader || !head.AsSpan(0, 4).SequenceEqual("OggS"u8))
            return 0;
        int packet = PageHeader + head[26];
        if (read < packet + 16 || head[packet] != 1 || !head.AsSpan(packet + 1, 6).SequenceEqual("vorbis"u8))
            return 0;
        return BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(packet + 12, 4));
    }

    private static long LastGranule(Stream stream)
    {
        long start = Math.Max(0, stream.Length - TailBytes);
        stream.Position = start;
        var tail = new byte[stream.Length - start];
        stream.ReadExactly(tail);
        int last = tail.AsSpan().LastIndexOf("OggS"u8);
        return last >= 0 && last + 14 <= tail.Length ? BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6, 8)) : -1;
    }
}
