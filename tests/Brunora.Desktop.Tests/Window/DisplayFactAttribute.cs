namespace Brunora.Desktop.Tests.Window;

/// <summary>A fact that needs a real window; skipped without a display unless REQUIRE_DISPLAY=1.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayRequirement.ShouldRun)
        {
            Skip = DisplayRequirement.SkipReason;
        }
    }
}
