/*
 * Picks figures from the command line, then measures and prints them in order; an exception from
 * one figure ends the run before the later ones.
 */
using Brunora.Bench.Figures.Host;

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

        IBenchFigure[] figures;
        if (args is [PublishedStartupFigure.Mode, var published])
        {
            figures = [new PublishedStartupFigure(published)];
        }
        else if (args.Length == 1 && BenchModes.All.TryGetValue(args[0], out var mode))
        {
            figures = mode();
        }
        else
        {
            // Reached with no arguments, an unknown mode or a wrong argument count.
            Console.Error.WriteLine($"usage: Brunora.Bench {string.Join('|', BenchModes.All.Keys)}  |  Brunora.Bench {PublishedStartupFigure.Mode} EXECUTABLE");
            return 2;
        }

        foreach (var figure in figures)
        {
            // Iterator figures run their bodies inside this loop, so a failed Sampler.Require
            // throws here, not while the array is built.
            foreach (var result in figure.Measure())
            {
                Console.WriteLine(result);
            }
        }

        return 0;
    }
}
