namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// One struck thing as a few decaying sine partials (Hz, relative level, decay time constant): a
/// plate, a pan, tongs, a glass. Partials above 9 kHz are left out; they only add harshness.
/// </summary>
internal static class Partials
{
    private const double HighestHz = 9000;

    public static void Strike(Span<float> buffer, Synth synth, double at, float gain, ReadOnlySpan<(double Hz, float Level, double Decay)> partials)
    {
        foreach (var (hz, level, decay) in partials)
        {
            if (hz <= HighestHz)
                new Tone(hz, Attack: 0.0015, Decay: decay).AddTo(buffer, synth, at, gain * level);
        }
    }
}
