using System.Text.Json;

namespace Brunora.Game.Deployment;

/// <summary>
/// Reads named values out of one JSON object, noting each problem (missing, wrong kind, invalid,
/// unknown name) instead of failing, so a config file with one bad line still gives the rest.
/// </summary>
internal sealed class JsonSettingsReader
{
    private readonly JsonElement element;
    private readonly string prefix;
    private readonly List<string> problems;
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    public JsonSettingsReader(JsonElement element, List<string> problems)
        : this(element, "", problems)
    {
    }

    // The prefix names a nested object in problems, e.g. "adUnits.".
    private JsonSettingsReader(JsonElement element, string prefix, List<string> problems)
    {
        this.element = element;
        this.prefix = prefix;
        this.problems = problems;
        if (element.ValueKind != JsonValueKind.Object) problems.Add("it is not a JSON object");
    }

    public string String(string name, string fallback, Func<string, bool> isValid)
    {
        if (!TryGet(name, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.String)
        {
            problems.Add($"{Describe(name)} is not a string");
            return fallback;
        }
        string text = value.GetString()!;
        if (isValid(text)) return text;
        problems.Add($"{Describe(name)} \"{text}\" is not valid");
        return fallback;
    }

    public double Number(string name, double fallback, Func<double, bool> isValid)
    {
        if (!TryGet(name, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number))
        {
            problems.Add($"{Describe(name)} is not a number");
            return fallback;
        }
        if (isValid(number)) return number;
        problems.Add($"{Describe(name)} {value.GetRawText()} is not valid");
        return fallback;
    }

    /// <summary>A reader for a nested object, or null (noted) when it is missing or not an object.</summary>
    public JsonSettingsReader? Object(string name)
    {
        if (!TryGet(name, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Object) return new JsonSettingsReader(value, prefix + name + ".", problems);
        problems.Add($"{Describe(name)} is not a JSON object");
        return null;
    }

    /// <summary>Notes every name that no read asked for: usually a misspelt setting.</summary>
    public void ReportUnknownNames()
    {
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name)) problems.Add($"{Describe(property.Name)} is not a known setting");
        }
    }

    private bool TryGet(string name, out JsonElement value)
    {
        known.Add(name);
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        if (element.TryGetProperty(name, out value)) return true;
        problems.Add($"{Describe(name)} is missing");
        return false;
    }

    private string Describe(string name) => $"\"{prefix}{name}\"";
}
