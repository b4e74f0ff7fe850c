using System.Globalization;

namespace Brunora.Bench;

/// <summary>A measured value, printed as "name: value unit".</summary>
public readonly record struct BenchResult(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name}: {Value.ToString("0.0", CultureInfo.InvariantCulture)} {Unit}";
}
