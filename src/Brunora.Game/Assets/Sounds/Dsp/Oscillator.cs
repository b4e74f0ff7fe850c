namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// A table oscillator with a 32-bit phase accumulator: the phase wraps exactly, so a tone of a whole
/// number of cycles per loop meets itself at the loop point. A mutable struct: keep it in a local.
/// </summary>
internal struct Oscillator(Waveform shape, int sampleRate, double startCycle = 0)
{
    private readonly float[] table = WaveTable.For(shape);
    private readonly double stepPerHz = 4294967296.0 / sampleRate;
    private uint phase = (uint)(long)((startCycle - Math.Floor(startCycle)) * 4294967296.0);

    /// <summary>The current sample; then advances by one sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency)
    {
        float s = WaveTable.Read(table, phase);
        phase += (uint)(long)(frequency * stepPerHz);
        return s;
    }
}
