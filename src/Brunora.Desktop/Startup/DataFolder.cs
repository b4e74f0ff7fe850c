namespace Brunora.Desktop.Startup;

/// <summary>Makes sure the data folder exists and takes files before anything relies on it.</summary>
public static class DataFolder
{
    /// <summary>Creates <paramref name="path"/> if needed and tries a write; returns why it is unusable, or null when it is fine.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }

        var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The probe's own name would only puzzle the reader.
            return e is UnauthorizedAccessException ? "no permission to write files there." : "files cannot be written there.";
        }
    }
}
