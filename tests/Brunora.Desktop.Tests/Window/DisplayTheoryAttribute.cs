namespace Brunora.Desktop.Tests.Window;

/// <summary>A theory that needs a real window; skipped without a display unless REQUIRE_DISPLAY=1.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayRequirement.ShouldRun)
        {
            Skip = DisplayRequirement.SkipReason;
        }
    }
}
