namespace Brunora.Engine.Tweening;

/// <summary>Where a pooled tween or timeline is in its life.</summary>
internal enum PlayState
{
    /// <summary>In the pool; every handle to it is stale.</summary>
    Free,

    /// <summary>Waiting for its first frame, in its delay, or playing.</summary>
    Live,

    /// <summary>Ran to its end (a timeline restarting its loop brings it back to live).</summary>
    Completed,

    /// <summary>Stopped early; it stays stopped.</summary>
    Killed,
}
