namespace Brunora.Game.Framework.Animators;

/// <summary>What a property tween does when a pass ends.</summary>
public enum playStyles
{
    /// <summary>Stops at the end value and completes.</summary>
    Single = 0,

    /// <summary>Turns round at each end, forever; never completes.</summary>
    PingPong = 1,

    /// <summary>Jumps back to the start and plays again, forever; never completes.</summary>
    Looping = 2,

    /// <summary>Completes like <see cref="Single"/>, then swaps its ends so the next Begin plays the way back.</summary>
    SingleAndSwitch = 3,

    /// <summary>There and back once, completing after each pass; stops at the start value.</summary>
    PingPongOnce = 4,
}
