namespace Brunora.Desktop.Hosting;

/// <summary>
/// Decides when the application counts as paused: while minimised, or after the window lost the focus
/// it once had. A window that never had focus (no window manager, as under a virtual display) is
/// not paused for that alone.
/// </summary>
internal sealed class FocusTracker
{
    private bool everFocused;

    /// <summary>Takes this frame's window state; returns whether the application is paused.</summary>
    public bool Update(bool focused, bool minimized)
    {
        everFocused |= focused;
        return minimized || (everFocused && !focused);
    }
}
