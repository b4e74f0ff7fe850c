namespace Brunora.Desktop.Hosting;

/// <summary>
/// Keys pressed this frame, for the game's own shortcuts. The host stores it in the game's services and
/// refreshes it before each update; <see cref="Press"/> injects a press into the next frame.
/// </summary>
public sealed class KeyboardState
{
    private static readonly HostKey[] Keys = Enum.GetValues<HostKey>();
    private readonly HashSet<HostKey> pressed = [];
    private readonly HashSet<HostKey> pending = [];

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    public bool IsKeyPressed(HostKey key) => pressed.Contains(key);

    /// <summary>Makes <paramref name="key"/> count as pressed in the next frame.</summary>
    public void Press(HostKey key) => pending.Add(key);

    /// <summary>Starts a frame: the injected presses plus those <paramref name="isDown"/> reports.</summary>
    internal void BeginFrame(Func<HostKey, bool> isDown)
    {
        pressed.Clear();
        pressed.UnionWith(pending);
        pending.Clear();
        foreach (var key in Keys)
        {
            if (isDown(key))
            {
                pressed.Add(key);
            }
        }
    }
}
