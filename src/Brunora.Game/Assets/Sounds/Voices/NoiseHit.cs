using System.Runtime.CompilerServices;
using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// A burst of band-passed noise: clicks, claps, crackles, grains and swishes. The band's centre may
/// glide from <see cref="Centre"/> to <see cref="CentreTo"/> Hz over the burst; a low
/// <see cref="Q"/> sounds breathy, a high one almost pitched.
/// </summary>
internal readonly record struct NoiseHit(
    double Centre,
    double? CentreTo = null,
    double Q = 1,
    double Attack = 0.0005,
    double Decay = 0.01,
    double? Length = null)
{
    // Retuning the filter costs a Tan; every few samples is smooth enough for any sweep here.
    private const int RetuneEvery = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> buffer, Synth synth, double at, float gain)
    {
        int sr = synth.SampleRate;
        int start = synth.Samples(at);
        double seconds = Length ?? Attack + 7 * Decay;
        int length = Math.Min(synth.Samples(seconds), buffer.Length - start);
        int release = Math.Max(1, synth.Samples(0.003));
        int taperFrom = length - release;
        var centre = new PitchSweep(sr, Centre, CentreTo ?? Centre, seconds);
        var filter = new StateVariableFilter(sr, Centre, Q);
        var env = Envelope.Percussive(sr, Attack, Decay);
        NoiseSource noise = synth.Noise;
        bool sweeping = CentreTo is { } to && to != Centre;
        for (int i = 0; i < length; i++)
        {
            double f = centre.Next();
            if (sweeping && i % RetuneEvery == 0)
                filter.Tune(f, Q);
            filter.Process(noise.Next());
            float g = i < taperFrom ? gain : gain * (length - i) / release;
            buffer[start + i] += g * env.Next() * filter.Band;
        }
    }
}
