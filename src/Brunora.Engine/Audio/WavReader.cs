using System.Buffers.Binary;

namespace Brunora.Engine.Audio;

/// <summary>
/// Decodes RIFF/WAVE files into mono 16-bit <see cref="AudioClip"/>s: integer PCM of 8, 16, 24 or 32 bits and
/// IEEE float of 32 or 64 bits (plain or WAVE_FORMAT_EXTENSIBLE), any channel count (averaged down to
/// mono) and any sample rate. Chunks it does not know are skipped. A malformed or unsupported file
/// throws <see cref="InvalidDataException"/> with a message that says what is wrong.
/// </summary>
public static class WavReader
{
    // Sounds and music are small; a bigger file is a mistake, not something to page through.
    private const int MaxFileBytes = 256 * 1024 * 1024;

    private const ushort TagPcm = 1;
    private const ushort TagFloat = 3;
    private const ushort TagExtensible = 0xFFFE;

    // The 14 bytes that follow the format tag in every standard KSDATAFORMAT_SUBTYPE GUID.
    private static ReadOnlySpan<byte> SubtypeGuidTail =>
        [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <summary>Reads the whole stream as a WAV file; <paramref name="name"/> becomes the clip's name.</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(name);
        byte[] file = ReadAll(stream);
        return Decode(file, name);
    }

    private static byte[] ReadAll(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
            throw Invalid($"file is larger than {MaxFileBytes / (1024 * 1024)} MB");
        using var copy = new MemoryStream();
        byte[] block = new byte[81920];
        int read;
        while ((read = stream.Read(block, 0, block.Length)) > 0)
        {
            if (copy.Length + read > MaxFileBytes)
                throw Invalid($"file is larger than {MaxFileBytes / (1024 * 1024)} MB");
            copy.Write(block, 0, read);
        }
        return copy.ToArray();
    }

    private static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12)
            throw Invalid("file is too short for a RIFF header");
        if (!file[..4].SequenceEqual("RIFF"u8))
            throw Invalid("missing RIFF header");
        if (!file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Invalid("RIFF file is not of type WAVE");

        WavFormat? format = null;
        int dataStart = -1, dataLength = 0;
        int pos = 12;
        // A trailing scrap shorter than a chunk header is ignored, as most players do.
        while (file.Length - pos >= 8)
        {
            ReadOnlySpan<byte> id = file.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4));
            pos += 8;
            if (size > (uint)(file.Length - pos))
                throw Invalid($"chunk '{ChunkName(id)}' claims {size} bytes but only {file.Length - pos} remain");
            int length = (int)size;
            if (id.SequenceEqual("fmt "u8))
                format = ParseFormat(file.Slice(pos, length));
            else if (id.SequenceEqual("data"u8))
                (dataStart, dataLength) = (pos, length);
            // Chunks are word aligned: an odd size is followed by one pad byte.
            pos += length + (length & 1);
        }

        if (format is not { } fmt)
            throw Invalid("no 'fmt ' chunk");
        if (dataStart < 0)
            throw Invalid("no 'data' chunk");
        return new AudioClip(name, MixToMono(fmt, file.Slice(dataStart, dataLength)), fmt.SampleRate);
    }

    private static WavFormat ParseFormat(ReadOnlySpan<byte> body)
    {
        if (body.Length < 16)
            throw Invalid($"'fmt ' chunk is {body.Length} bytes, at least 16 are needed");
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);

        if (tag == TagExtensible)
        {
            if (body.Length < 40)
                throw Invalid("extensible 'fmt ' chunk is shorter than 40 bytes");
            ReadOnlySpan<byte> subtype = body.Slice(24, 16);
            if (!subtype[2..].SequenceEqual(SubtypeGuidTail))
                throw Invalid("extensible format has an unknown sub-format GUID");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(subtype);
        }

        bool isFloat = tag switch
        {
            TagPcm => false,
            TagFloat => true,
            _ => throw Invalid($"format tag {tag} is not supported (only PCM and IEEE float)"),
        };
        bool bitsSupported = isFloat ? bits is 32 or 64 : bits is 8 or 16 or 24 or 32;
        if (!bitsSupported)
            throw Invalid($"{bits}-bit {(isFloat ? "float" : "integer PCM")} samples are not supported");
        if (channels == 0)
            throw Invalid("format has zero channels");
        if (sampleRate == 0 || sampleRate > int.MaxValue)
            throw Invalid($"sample rate {sampleRate} is not usable");
        if (blockAlign != channels * (bits / 8))
            throw Invalid($"block align {blockAlign} does not match {channels} channel(s) of {bits} bits");
        return new WavFormat(isFloat, channels, (int)sampleRate, bits / 8, blockAlign);
    }

    private static short[] MixToMono(WavFormat fmt, ReadOnlySpan<byte> data)
    {
        // A partial frame at the end (a cut-off download) is dropped rather than refused.
        int frames = data.Length / fmt.BlockAlign;
        if (frames == 0)
            throw Invalid("'data' chunk holds no complete sample frame");
        var mono = AudioClip.NewPcm(frames);
        float scale = 1f / fmt.Channels;
        for (int f = 0; f < frames; f++)
        {
            ReadOnlySpan<byte> frame = data.Slice(f * fmt.BlockAlign, fmt.BlockAlign);
            float sum = 0;
            for (int c = 0; c < fmt.Channels; c++)
                sum += ReadSample(frame.Slice(c * fmt.BytesPerSample, fmt.BytesPerSample), fmt.IsFloat);
            mono[f] = AudioClip.Quantize(sum * scale);
        }
        return mono;
    }

    private static float ReadSample(ReadOnlySpan<byte> s, bool isFloat)
    {
        if (isFloat)
        {
            double v = s.Length == 4
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : BinaryPrimitives.ReadDoubleLittleEndian(s);
            // Clips promise [-1, 1]; a float file may carry overs or garbage.
            return double.IsNaN(v) ? 0f : (float)Math.Clamp(v, -1.0, 1.0);
        }
        return s.Length switch
        {
            1 => (s[0] - 128) / 128f,
            2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            3 => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
            _ => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
        };
    }

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++)
            chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(chars);
    }

    private static InvalidDataException Invalid(string reason) => new($"Not a readable WAV file: {reason}.");

    private readonly record struct WavFormat(bool IsFloat, int Channels, int SampleRate, int BytesPerSample, int BlockAlign);
}
