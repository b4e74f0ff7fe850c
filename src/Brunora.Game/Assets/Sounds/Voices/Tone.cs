using System.Runtime.CompilerServices;
using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// A pitched blip: an oscillator gliding from <see cref="From"/> to <see cref="To"/> Hz over
/// <see cref="Sweep"/> seconds, under a linear attack and an exponential decay. It lasts
/// <see cref="Length"/> seconds (by default until it has died away) and tapers over
/// <see cref="Release"/> at the end, so even a cut-short tone ends without a click.
/// </summary>
internal readonly record struct Tone(
    double From,
    double? To = null,
    double Sweep = 0,
    double Attack = 0.002,
    double Decay = 0.05,
    double? Length = null,
    Waveform Shape = Waveform.Sine,
    double Release = 0.004)
{
    // Optimised from the first call: the bank renders once at start-up, before tiering would kick in.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> buffer, Synth synth, double at, float gain)
    {
        int sr = synth.SampleRate;
        int start = synth.Samples(at);
        int length = Math.Min(synth.Samples(Length ?? Attack + 7 * Decay), buffer.Length - start);
        int release = Math.Max(1, synth.Samples(Release));
        int taperFrom = length - release;
        var osc = new Oscillator(Shape, sr);
        var pitch = new PitchSweep(sr, From, To ?? From, Sweep);
        var env = Envelope.Percussive(sr, Attack, Decay);
        for (int i = 0; i < length; i++)
        {
            float g = i < taperFrom ? gain : gain * (length - i) / release;
            buffer[start + i] += g * env.Next() * osc.Next(pitch.Next());
        }
    }
}
