namespace Brunora.Desktop.Art;

/// <summary>The neutral picture drawn for a missing or broken sprite: a grey rounded box with a cross.</summary>
internal static class PlaceholderArt
{
    /// <summary>The placeholder as SVG text, 100 × 100 units.</summary>
    public const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect x="3" y="3" width="94" height="94" rx="14" fill="#B4B4B4" stroke="#8C8C8C" stroke-width="4"/>
          <path d="M30,30 L70,70 M70,30 L30,70" stroke="#8C8C8C" stroke-width="7" stroke-linecap="round"/>
        </svg>
        """;
}
