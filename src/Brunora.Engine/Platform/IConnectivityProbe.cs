namespace Brunora.Engine.Platform;

public interface IConnectivityProbe
{
    /// <summary>
    /// Whether the deployment's probe page answers. Blocks the caller, but returns within
    /// <paramref name="timeout"/> whatever the network does. False on any failure; never throws.
    /// </summary>
    bool IsReachable(TimeSpan timeout);
}
