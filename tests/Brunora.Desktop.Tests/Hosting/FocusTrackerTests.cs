using Brunora.Desktop.Hosting;

namespace Brunora.Desktop.Tests.Hosting;

public sealed class FocusTrackerTests
{
    [Theory]
    // Window states frame by frame (F focused, U unfocused, M minimised) and whether each frame is paused.
    [InlineData("U U", "- -")]
    [InlineData("F U F", "- P -")]
    [InlineData("U F U", "- - P")]
    [InlineData("M F M U", "P - P P")]
    public void Pauses_when_minimised_or_when_the_focus_it_had_is_lost(string states, string paused)
    {
        var tracker = new FocusTracker();

        var seen = states.Split(' ').Select(state => tracker.Update(focused: state == "F", minimized: state == "M") ? "P" : "-");

        Assert.Equal(paused, string.Join(' ', seen));
    }
}
