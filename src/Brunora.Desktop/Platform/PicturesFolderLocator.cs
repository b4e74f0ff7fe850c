using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;

namespace Brunora.Desktop.Platform;

/// <summary>
/// Finds the user's pictures folder. Linux: what <c>xdg-user-dir PICTURES</c> prints, else
/// $XDG_PICTURES_DIR, else ~/Pictures; other systems: their own pictures folder. Looked up once, in
/// the background from start-up when <see cref="LookUpInBackground"/> is called.
/// </summary>
public sealed class PicturesFolderLocator : IPicturesFolder
{
    private const string Category = "Platform";
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(1);

    private readonly Lazy<string> folder;

    public PicturesFolderLocator(Log log)
        : this(log, RunningOs.Family, CommandOutput.Read, Environment.GetEnvironmentVariable, Environment.GetFolderPath)
    {
    }

    internal PicturesFolderLocator(Log log, DesktopOs os, CommandRunner run, Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> specialFolder)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(specialFolder);
        folder = new Lazy<string>(() =>
        {
            string home = specialFolder(Environment.SpecialFolder.UserProfile);
            string fallback = Path.Combine(home, "Pictures");
            if (os != DesktopOs.Linux)
            {
                string pictures = specialFolder(Environment.SpecialFolder.MyPictures);
                return IsUsable(pictures, home) ? pictures : fallback;
            }

            string? configured = run("xdg-user-dir", ["PICTURES"], LookupTimeout)?.Trim();
            if (IsUsable(configured, home))
            {
                return configured;
            }

            string? fromEnvironment = environment("XDG_PICTURES_DIR");
            string chosen = IsUsable(fromEnvironment, home) ? fromEnvironment : fallback;
            log.Info(Category, $"xdg-user-dir gave no pictures folder; using {chosen}.");
            return chosen;
        });
    }

    /// <inheritdoc />
    public string GetPicturesFolder() => folder.Value;

    /// <summary>
    /// Starts the look-up on the thread pool (it runs a program, which can take a while), so that the
    /// first photo finds the answer ready; a call meanwhile waits for the same look-up.
    /// </summary>
    public Task LookUpInBackground() => Task.Run(() => folder.Value);

    /// <summary>
    /// An absolute path on one line. xdg-user-dir answers the home folder itself for a folder the user
    /// has not set up, which would scatter photos over the home folder, so that is not one either.
    /// </summary>
    private static bool IsUsable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? path, string home)
        => !string.IsNullOrEmpty(path)
           && Path.IsPathFullyQualified(path)
           && !path.Any(char.IsControl)
           && !SameFolder(path, home);

    private static bool SameFolder(string a, string b)
        => string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);
}
