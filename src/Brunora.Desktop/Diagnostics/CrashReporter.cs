using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Brunora.Desktop.Diagnostics;

/// <summary>Writes crash-&lt;UTC time&gt;.txt into the data folder: time, version, scene, system and the exception with its stack.</summary>
public sealed class CrashReporter(string folder, string version)
{
    /// <summary>Writes the report for <paramref name="error"/> seen in <paramref name="scene"/> at <paramref name="time"/>; returns its path.</summary>
    public string WriteCrashReport(Exception error, string scene, DateTime time)
    {
        var utc = time.ToUniversalTime();
        var text = new StringBuilder()
            .AppendLine("Brunora Breakfast crash report")
            .AppendLine(CultureInfo.InvariantCulture, $"Time: {utc:yyyy-MM-dd HH:mm:ss.fff} UTC")
            .AppendLine(CultureInfo.InvariantCulture, $"Version: {version}")
            .AppendLine(CultureInfo.InvariantCulture, $"Scene: {(scene.Length > 0 ? scene : "(none loaded)")}")
            .AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}")
            .AppendLine()
            .AppendLine(error.ToString())
            .ToString();

        Directory.CreateDirectory(folder);
        var stem = Path.Combine(folder, $"crash-{utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}");
        for (int attempt = 0; ; attempt++)
        {
            var path = attempt == 0 ? stem + ".txt" : $"{stem}-{attempt}.txt";
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(Encoding.UTF8.GetBytes(text));
                return path;
            }
            catch (IOException) when (File.Exists(path) && attempt < 100)
            {
                // Another crash in the same millisecond: take the next name.
            }
        }
    }
}
