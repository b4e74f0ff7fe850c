namespace Brunora.Desktop.Platform;

/// <summary>
/// Runs a program with an argument list and gives its standard output, or null when it could not
/// start, failed, or was still running at <paramref name="timeout"/>.
/// </summary>
internal delegate string? CommandRunner(string fileName, IReadOnlyList<string> arguments, TimeSpan timeout);
