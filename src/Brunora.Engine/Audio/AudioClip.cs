namespace Brunora.Engine.Audio;

/// <summary>
/// A sound as mono 32-bit float PCM in [-1, 1]. Clips are immutable once made; the host uploads
/// <see cref="Samples"/> to the audio device once and plays it as often as asked.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The resource path the clip was loaded by, e.g. "Sounds/undo".</summary>
    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
