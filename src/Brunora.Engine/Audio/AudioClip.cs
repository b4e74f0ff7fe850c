namespace Brunora.Engine.Audio;

/// <summary>
/// A sound as mono 16-bit PCM (CD quality at half the memory of floats; the whole game's sounds are
/// held decoded). Clips are immutable once made; the mixer reads <see cref="Pcm"/> as it plays.
/// </summary>
public sealed class AudioClip
{
    /// <summary>What a sample of full scale reads: a sample <c>s</c> is <c>s / FullScale</c> in [-1, 1).</summary>
    public const float FullScale = 32768f;

    private readonly short[] pcm;

    /// <summary>A clip of <paramref name="samples"/> in [-1, 1], converted once; anything past full scale is clamped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
        : this(name, Encode(samples), sampleRate)
    {
    }

    /// <summary>Takes <paramref name="pcm"/> as it is, with no copy: whoever made it hands it over.</summary>
    internal AudioClip(string name, short[] pcm, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pcm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.pcm = pcm;
        SampleRate = sampleRate;
    }

    /// <summary>The resource path the clip was loaded by, e.g. "Sounds/undo".</summary>
    public string Name { get; }

    /// <summary>The samples as stored, <see cref="FullScale"/> to full scale; what the mixer plays from.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    public int SampleCount => pcm.Length;

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)pcm.Length / SampleRate;

    /// <summary>A new float copy of the samples in [-1, 1), for analysis; playing reads <see cref="Pcm"/>.</summary>
    public float[] ReadSamples()
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
            samples[i] = pcm[i] / FullScale;
        return samples;
    }

    /// <summary>One float sample as stored: rounded to the nearest step, so 16-bit input comes back exactly.</summary>
    internal static short Quantize(float sample)
    {
        // NaN compares false both ways and falls through the clamp, so it is caught first.
        if (float.IsNaN(sample))
            return 0;
        return (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);
    }

    /// <summary>
    /// Room for a clip's samples. Clips are big and live for the whole run, so they go on the pinned heap,
    /// where a compacting collection never copies them (the copy would briefly hold every clip twice).
    /// </summary>
    internal static short[] NewPcm(int length) => GC.AllocateUninitializedArray<short>(length, pinned: true);

    private static short[] Encode(ReadOnlySpan<float> samples)
    {
        var pcm = NewPcm(samples.Length);
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = Quantize(samples[i]);
        return pcm;
    }
}
