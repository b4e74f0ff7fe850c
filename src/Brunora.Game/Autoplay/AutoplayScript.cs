using System.Collections;
using Brunora.Engine;

namespace Brunora.Game.Autoplay;

/// <summary>
/// How one dish is played by itself, the way a child would: presses, drags and waits through an
/// <see cref="AutoplayHand"/>. The tests and the desktop's <c>--autoplay</c> run the same steps.
/// </summary>
public abstract class AutoplayScript
{
    /// <summary>The name the dish is asked for by, in lower case ("cereal").</summary>
    public abstract string Dish { get; }

    /// <summary>The scene the run loads before <see cref="Play"/> starts.</summary>
    public abstract string FirstScene { get; }

    /// <summary>The steps, as a routine; nested routines of other scripts may be yielded.</summary>
    public abstract IEnumerator Play(AutoplayHand hand);

    /// <summary>Seconds of real time a one-scene dish may take before it gives up.</summary>
    public const float DefaultTimeLimitSeconds = 60f;

    /// <summary>Seconds of real time the run may take before it gives up.</summary>
    public virtual float TimeLimitSeconds => DefaultTimeLimitSeconds;

    /// <summary>Whether the dish is finished (usually: it is under "Done Items").</summary>
    public abstract bool IsDone(GameInstance game);
}
