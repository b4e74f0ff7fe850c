using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brunora.Engine.Storage;

/// <summary>
/// The settings file: a small JSON object with a format name, a version and one "values" object in
/// which a number is an int setting and a string is a string setting.
/// </summary>
internal static class SettingsFileFormat
{
    public const string FormatName = "brunora-settings";
    public const int Version = 1;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IEnumerable<KeyValuePair<string, SettingValue>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Relaxed escaping keeps non-ASCII text readable; quotes and control characters are still escaped.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                if (value.Text is { } text) writer.WriteString(key, text);
                else writer.WriteNumber(key, value.Number);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Parses a whole file; on failure <paramref name="problem"/> says what is wrong with it. A value that
    /// cannot be read is left out alone and said in <paramref name="dropped"/>: one bad value must not
    /// cost the child's consent and counters.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, SettingValue> values, out string problem, out List<string> dropped)
    {
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        dropped = [];
        if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes);
            problem = ReadRoot(document.RootElement, values, dropped);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        if (problem.Length == 0) return true;
        values.Clear();
        dropped.Clear();
        return false;
    }

    private static string ReadRoot(JsonElement root, Dictionary<string, SettingValue> values, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != FormatName)
            return $"no \"format\": \"{FormatName}\"";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number))
            return "no version number";
        if (number != Version) return $"version {number}, this game reads version {Version}";
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            return "no \"values\" object";

        foreach (var entry in entries.EnumerateObject())
        {
            SettingValue value;
            if (entry.Value.ValueKind == JsonValueKind.String) value = SettingValue.Of(entry.Value.GetString()!);
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int whole)) value = SettingValue.Of(whole);
            else
            {
                dropped.Add($"\"{entry.Name}\" is neither a string nor a 32-bit integer");
                continue;
            }

            if (!values.TryAdd(entry.Name, value)) dropped.Add($"\"{entry.Name}\" appears twice (the first is kept)");
        }
        return "";
    }
}
