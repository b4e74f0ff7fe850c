namespace Brunora.Bench;

/// <summary>One measured figure (or a family of them, such as one per size). Each figure sets up its own game.</summary>
public interface IBenchFigure
{
    /// <summary>Runs the measurement, warm-up included, and returns what to print.</summary>
    IEnumerable<BenchResult> Measure();
}
