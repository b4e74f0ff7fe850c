namespace Brunora.Game.Assets.Sounds.Metering;

/// <summary>A second-order filter section in direct form I, computed in double. A mutable struct: keep it in a local.</summary>
internal struct Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
{
    private readonly double b0 = b0 / a0, b1 = b1 / a0, b2 = b2 / a0, a1 = a1 / a0, a2 = a2 / a0;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(int sampleRate, double hz, double q)
    {
        double w = 2 * Math.PI * hz / sampleRate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
