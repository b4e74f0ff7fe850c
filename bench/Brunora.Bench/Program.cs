namespace Brunora.Bench;

/// <summary>
/// Prints performance figures, one "name: value unit" line each. Run in Release:
/// <c>dotnet run -c Release --project bench/Brunora.Bench -- engine</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [BareWindow.Argument])
        {
            return BareWindow.Run();
        }

        if (args.Length != 1 || !BenchModes.All.TryGetValue(args[0], out var figures))
        {
            Console.Error.WriteLine($"usage: Brunora.Bench {string.Join('|', BenchModes.All.Keys)}");
            return 2;
        }

        foreach (var figure in figures())
        {
            foreach (var result in figure.Measure())
            {
                Console.WriteLine(result);
            }
        }

        return 0;
    }
}
