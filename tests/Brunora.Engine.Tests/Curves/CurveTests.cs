using Brunora.Engine.Curves;

namespace Brunora.Engine.Tests.Curves;

public class CurveTests
{
    // Given out of order on purpose: the curve sorts its keys.
    private static readonly Curve Authored = new(
        new CurveKey(3f, 4f),
        new CurveKey(0f, 0f, OutTangent: 2f),
        new CurveKey(2f, 1f, InTangent: -1f));

    // Hermite by hand: s = (t - t0) / span, slopes scaled by span.
    // t = 0.5: s = 1/4, h10 = 9/64 · 4, h01 = 10/64 · 1, h11 = -3/64 · -2 → 0.8125.
    // t = 1: s = 1/2, h10 = 1/8 · 4, h01 = 1/2 · 1, h11 = -1/8 · -2 → 1.25.
    // t = 2.5: flat tangents at both ends of a span of 1, s = 1/2 → halfway between 1 and 4.
    [Theory]
    [InlineData(0.5f, 0.8125f)]
    [InlineData(1f, 1.25f)]
    [InlineData(2f, 1f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 4f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 4f)]
    [InlineData(float.NaN, 0f)]
    public void Evaluates_hermite_segments_and_holds_the_end_values(float time, float expected)
        => Assert.Equal(expected, Authored.Evaluate(time), 5);

    [Theory]
    [InlineData(0.25f, 0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f, 0.972f)]
    public void Linear_follows_the_line_and_ease_in_out_leaves_and_arrives_at_rest(float time, float linear, float eased)
    {
        Assert.Equal(linear, Curve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 5);
        Assert.Equal(eased, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void A_key_stacked_on_another_time_jumps_to_the_later_value()
    {
        var step = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 5f), new CurveKey(1f, 7f), new CurveKey(2f, 7f));

        Assert.Equal(5f, step.Evaluate(0.999999f), 3);
        Assert.Equal(7f, step.Evaluate(1f));
        Assert.Equal(0f, new Curve().Evaluate(1f));
    }
}
