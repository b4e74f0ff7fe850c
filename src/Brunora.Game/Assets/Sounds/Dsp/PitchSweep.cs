namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// An exponential glide from one frequency to another over a time, then held: equal musical steps per
/// second, which is how a pitch drop sounds natural. A mutable struct: keep it in a local.
/// </summary>
internal struct PitchSweep
{
    private readonly double ratio;
    private readonly double to;
    private int remaining;
    private double current;

    public PitchSweep(int sampleRate, double from, double to, double seconds)
    {
        remaining = (int)(seconds * sampleRate);
        ratio = remaining > 0 ? Math.Pow(to / from, 1.0 / remaining) : 1;
        current = remaining > 0 ? from : to;
        this.to = to;
    }

    /// <summary>The current frequency; then one sample further along the glide.</summary>
    public double Next()
    {
        double f = current;
        if (remaining > 0)
        {
            remaining--;
            // Land exactly on the target instead of on an accumulated rounding error.
            current = remaining == 0 ? to : current * ratio;
        }
        return f;
    }
}
