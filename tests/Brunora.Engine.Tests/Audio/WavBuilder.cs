/*
 * Collects chunks in the order they are added and turns them into a RIFF/WAVE byte array in Build.
 * The format and data methods encode their bodies and pass them to Chunk, and each returns the
 * builder so calls can be chained. Nothing is checked: the caller decides which chunks exist,
 * their order and whether the header agrees with the data.
 */
using System.Buffers.Binary;

namespace Brunora.Engine.Tests.Audio;

/// <summary>Writes WAV bytes chunk by chunk, so a test can build good files and precisely broken ones.</summary>
internal sealed class WavBuilder
{
    /// <summary>
    /// A null ClaimedSize means the body's true length is written.
    /// </summary>
    private readonly List<(string Id, byte[] Body, uint? ClaimedSize)> chunks = [];

    public WavBuilder Format(ushort tag, int channels, int sampleRate, int bits, int? blockAlign = null)
    {
        var body = new byte[16];
        // Normally the bytes in one frame, such as 4 for 16-bit stereo; passing blockAlign writes
        // a value that may contradict the other fields. The byte rate follows whichever is used.
        int align = blockAlign ?? channels * bits / 8;
        BinaryPrimitives.WriteUInt16LittleEndian(body, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), sampleRate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", body);
    }

    /// <summary>A WAVE_FORMAT_EXTENSIBLE header whose sub-format GUID carries <paramref name="subTag"/>.</summary>
    public WavBuilder ExtensibleFormat(ushort subTag, int channels, int sampleRate, int bits)
    {
        var body = new byte[40];
        int align = channels * bits / 8;
        BinaryPrimitives.WriteUInt16LittleEndian(body, 0xFFFE);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), sampleRate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        // The extension's length: the 22 bytes after this field bring the body to 40. The four
        // bytes at offset 20 stay zero.
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(18), (ushort)bits);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(24), subTag);
        // The 14 bytes that complete the 16-byte GUID begun by the sub tag, filling offsets 26 to
        // 39.
        byte[] tail = [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];
        tail.CopyTo(body, 26);
        return Chunk("fmt ", body);
    }

    /// <summary>Interleaved frames, one inner array per frame, encoded as <paramref name="bits"/>-bit samples.</summary>
    public WavBuilder Data(float[][] frames, int bits, bool isFloat)
    {
        int bytes = bits / 8;
        var body = new byte[frames.Sum(f => f.Length) * bytes];
        int at = 0;
        foreach (float v in frames.SelectMany(f => f))
        {
            Encode(body.AsSpan(at, bytes), v, bits, isFloat);
            at += bytes;
        }
        return Chunk("data", body);
    }

    /// <summary>
    /// The id is written as it is, so it must be four ASCII characters; "fmt " needs its trailing
    /// space.
    /// </summary>
    public WavBuilder Chunk(string id, byte[] body, uint? claimedSize = null)
    {
        chunks.Add((id, body, claimedSize));
        return this;
    }

    public byte[] Build()
    {
        using var ms = new MemoryStream();
        ms.Write("RIFF"u8);
        ms.Write(new byte[4]);
        ms.Write("WAVE"u8);
        var size = new byte[4];
        foreach (var (id, body, claimed) in chunks)
        {
            ms.Write(System.Text.Encoding.ASCII.GetBytes(id));
            BinaryPrimitives.WriteUInt32LittleEndian(size, claimed ?? (uint)body.Length);
            ms.Write(size);
            ms.Write(body);
            // RIFF chunks start on even offsets, so an odd body gets a pad byte that its size
            // field does not count: three bytes are written as four, with size 3.
            if (body.Length % 2 == 1) ms.WriteByte(0);
        }
        byte[] file = ms.ToArray();
        // Fills in the size left blank above; it excludes the first 8 bytes, the id and the size
        // field itself.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        return file;
    }

    private static void Encode(Span<byte> dst, float v, int bits, bool isFloat)
    {
        if (isFloat)
        {
            if (bits == 32) BinaryPrimitives.WriteSingleLittleEndian(dst, v);
            else BinaryPrimitives.WriteDoubleLittleEndian(dst, v);
            return;
        }
        // Scales to the integer range and clamps, as the positive end is one step short: at 16
        // bits 0.5 becomes 16384, -1 becomes -32768 and 1 becomes 32767.
        double full = Math.Pow(2, bits - 1);
        long q = (long)Math.Clamp(Math.Round(v * full), -full, full - 1);
        switch (bits)
        {
            // WAV stores 8-bit samples unsigned around 128, so 0.5 is 64 + 128 = 192.
            case 8: dst[0] = (byte)(q + 128); break;
            case 16: BinaryPrimitives.WriteInt16LittleEndian(dst, (short)q); break;
            case 24: dst[0] = (byte)q; dst[1] = (byte)(q >> 8); dst[2] = (byte)(q >> 16); break;
            default: BinaryPrimitives.WriteInt32LittleEndian(dst, (int)q); break;
        }
    }
}
