/*
 * Compares the engine's single-precision easing curves with formulas evaluated in double
 * precision. Formulas maps an Ease to its reference curve, AllEases feeds the enum's values to the
 * main theory, and Times lists the sample points. Further tests pin a few known results and the
 * overshoot of the back curves.
 */
using Brunora.Engine.Tweening;

namespace Brunora.Engine.Tests.Tweening;

public class EasingTests
{
    private const double C1 = 1.70158;
    /// <summary>
    /// The in-out back curve uses this larger constant in both halves.
    /// </summary>
    private const double C2 = C1 * 1.525;
    /// <summary>
    /// One more than C1, so that the in-back curve ends at C3 - C1 = 1.
    /// </summary>
    private const double C3 = C1 + 1;

    // Each curve as written in Penner's tables, in double precision.
    private static readonly Dictionary<Ease, Func<double, double>> Formulas = new()
    {
        [Ease.Linear] = t => t,
        [Ease.InQuad] = t => t * t,
        [Ease.OutQuad] = t => t * (2 - t),
        [Ease.InOutQuad] = t => t < 0.5 ? 2 * t * t : -1 + (4 - 2 * t) * t,
        [Ease.OutCubic] = t => Math.Pow(t - 1, 3) + 1,
        [Ease.InSine] = t => -Math.Cos(t * Math.PI / 2) + 1,
        [Ease.OutSine] = t => Math.Sin(t * Math.PI / 2),
        [Ease.InOutSine] = t => -0.5 * (Math.Cos(Math.PI * t) - 1),
        [Ease.InExpo] = t => t == 0 ? 0 : Math.Pow(2, 10 * (t - 1)),
        [Ease.OutExpo] = t => t == 1 ? 1 : -Math.Pow(2, -10 * t) + 1,
        [Ease.InBack] = t => C3 * t * t * t - C1 * t * t,
        [Ease.OutBack] = t => 1 + C3 * Math.Pow(t - 1, 3) + C1 * Math.Pow(t - 1, 2),
        [Ease.InOutBack] = t => t < 0.5
            ? Math.Pow(2 * t, 2) * ((C2 + 1) * 2 * t - C2) / 2
            : (Math.Pow(2 * t - 2, 2) * ((C2 + 1) * (t * 2 - 2) + C2) + 2) / 2,
        [Ease.OutBounce] = Bounce,
        [Ease.InBounce] = t => 1 - Bounce(1 - t),
    };

    /// <summary>
    /// Includes both ends and the points 1/2.75 and 2/2.75, where the bounce changes branch. The
    /// arcs meet there at 1, so rounding t to float may pick either branch without harm.
    /// </summary>
    private static readonly double[] Times = [0, 0.1, 0.25, 0.3, 1 / 2.75, 0.5, 0.6, 2 / 2.75, 0.75, 0.9, 0.95, 1];

    /// <summary>
    /// Each later arc shifts t inside the product, and the second factor reads the shifted value,
    /// so the product is a square. For t = 0.5 the shift gives -0.04545, and 7.5625 times its
    /// square plus 0.75 is 0.765625.
    /// </summary>
    private static double Bounce(double t) => t switch
    {
        < 1 / 2.75 => 7.5625 * t * t,
        < 2 / 2.75 => 7.5625 * (t -= 1.5 / 2.75) * t + 0.75,
        < 2.5 / 2.75 => 7.5625 * (t -= 2.25 / 2.75) * t + 0.9375,
        _ => 7.5625 * (t -= 2.625 / 2.75) * t + 0.984375,
    };

    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_follows_its_formula_and_ends_exactly(Ease ease)
    {
        // A value added to Ease needs an entry in Formulas, or this lookup throws.
        var formula = Formulas[ease];
        foreach (double t in Times)
        {
            Assert.Equal(formula(t), Easing.Evaluate(ease, (float)t), 1e-5);
        }

        // The ends are compared without tolerance, and input outside 0 to 1 is clamped. The bare
        // power in the exponential curves would miss by 2^-10, about 0.001, so those ends need
        // their own case.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void The_back_curves_leave_the_unit_range_by_the_standard_overshoot()
    {
        // OutBack peaks at about 1.1 near t = 0.59; InBack dips to about -0.1 near t = 0.41.
        float peak = 0f, dip = 0f;
        // Steps of 0.001 come close enough to each extreme for a check to two decimals.
        for (int i = 0; i <= 1000; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 1000f));
            dip = MathF.Min(dip, Easing.Evaluate(Ease.InBack, i / 1000f));
        }

        Assert.Equal(1.1f, peak, 2);
        Assert.Equal(-0.1f, dip, 2);
    }
}
