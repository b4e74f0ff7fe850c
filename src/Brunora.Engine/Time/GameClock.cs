namespace Brunora.Engine.Time;

/// <summary>
/// The game's clock. The host feeds it real frame time; everything timed reads it from here so a test
/// can step time exactly. Frame time is capped so a stall (a dialog, a debugger, a slow disk) never
/// makes timers and tweens jump.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest frame the clock will report, in seconds.</summary>
    public const float MaxDeltaTime = 0.1f;

    private float timeScale = 1f;

    /// <summary>Multiplier of scaled time; 0 freezes tweens, timelines, scheduled calls and timed waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (after the cap).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames advanced so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Starts a new frame that lasted <paramref name="realSeconds"/> (negative or NaN counts as 0).</summary>
    public void Advance(float realSeconds)
    {
        float real = float.IsFinite(realSeconds) && realSeconds > 0f ? MathF.Min(realSeconds, MaxDeltaTime) : 0f;
        UnscaledDeltaTime = real;
        DeltaTime = real * timeScale;
        UnscaledTime += real;
        Time += DeltaTime;
        FrameCount++;
    }

    /// <summary>Frame time of the chosen kind.</summary>
    public float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;
}
