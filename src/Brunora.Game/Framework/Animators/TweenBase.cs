using Brunora.Engine.Curves;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// An authored animation of one value of its own node, stepped by its own frame update: after
/// <see cref="delay"/> it blends start to end over <see cref="duration"/> along <see cref="myCurve"/>, and
/// at the end of a pass it stops, turns round or repeats by <see cref="myTweenType"/>. A pass that ends
/// mid-frame drops the leftover time (the next pass starts from 0). Subclasses write the value after the
/// common step, while <see cref="isPlaying"/> and <see cref="delayOver"/> hold.
/// </summary>
public abstract class TweenBase : Component, IUpdatable
{
    public string MyTweenName = "";

    public playStyles myTweenType = playStyles.Single;

    /// <summary>Maps the pass's progress in time (0..1) to the blend.</summary>
    public Curve myCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds of each pass before the value moves.</summary>
    public float delay;

    /// <summary>Seconds the value moves in each pass.</summary>
    public float duration = 0.4f;

    /// <summary><see cref="delay"/> + <see cref="duration"/>, recomputed every frame.</summary>
    public float totalTime;

    public bool IgnoreTimeScale;

    /// <summary>Seconds since the pass began, delay included.</summary>
    public float timer;

    public bool isPlaying;

    public bool delayOver;

    /// <summary>True once the last pass has ended.</summary>
    public bool isDone;

    /// <summary><see cref="timer"/> / <see cref="totalTime"/>.</summary>
    public float percentComplete;

    public bool playOnStart;

    public bool playOnEnable;

    /// <summary>Destroys this component (at the end of the frame) when it completes; never in <see cref="playStyles.PingPongOnce"/>.</summary>
    public bool removeOnComplete = true;

    public bool paused;

    /// <summary>Passes done in <see cref="playStyles.PingPongOnce"/>.</summary>
    public float pingPongCount;

    /// <summary>Raised at every completion, after the removal was asked for.</summary>
    public event Action? TweenCompleted;

    protected override void Awake() => isPlaying = false;

    protected override void Start()
    {
        if (playOnStart)
        {
            Begin();
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Begin();
        }
    }

    /// <summary>Starts (or, while playing, restarts or reverses) the tween.</summary>
    public virtual void Begin() => isPlaying = true;

    /// <summary>Swaps the start and end values.</summary>
    public abstract void SwitchTargets();

    /// <summary>
    /// Ends a pass: in <see cref="playStyles.PingPongOnce"/> it counts the pass, otherwise it removes the
    /// component when <see cref="removeOnComplete"/> is set; then it raises <see cref="TweenCompleted"/>.
    /// </summary>
    public virtual void Completed()
    {
        if (myTweenType == playStyles.PingPongOnce && pingPongCount <= 2f)
        {
            pingPongCount++;
        }
        else if (removeOnComplete)
        {
            Destroy();
        }

        TweenCompleted?.Invoke();
    }

    public virtual void Pause() => paused = true;

    /// <summary>Jumps to the end and completes.</summary>
    public virtual void Stop()
    {
        isPlaying = false;
        timer = 0f;
        isDone = true;
        percentComplete = 1f;
        Completed();
    }

    public virtual void Resume() => paused = false;

    /// <summary>Skips the delay of this pass, then begins.</summary>
    public void BeginInstantly()
    {
        if (delay > 0f)
        {
            timer = delay;
        }

        Begin();
    }

    /// <summary>Back to the beginning of a pass, without starting or stopping.</summary>
    public void Reset()
    {
        percentComplete = 0f;
        isDone = false;
        timer = 0f;
    }

    /// <summary>The common frame step: advances the timer and ends the pass by play style.</summary>
    public virtual void Update()
    {
        totalTime = delay + duration;
        if (paused || !isPlaying)
        {
            return;
        }

        timer += Game.Clock.Delta(IgnoreTimeScale);
        percentComplete = timer / totalTime;
        if (timer > delay)
        {
            delayOver = true;
        }

        if (timer >= totalTime)
        {
            EndPass();
        }
    }

    /// <summary>True while the value moves: playing and past this pass's delay.</summary>
    protected bool IsMoving => isPlaying && delayOver;

    /// <summary>The curve at this pass's progress after the delay (not clamped).</summary>
    protected float Blend => myCurve.Evaluate((timer - delay) / duration);

    /// <summary>Turns a playing tween back from where it is: the time left becomes the time done.</summary>
    protected void Reverse()
    {
        percentComplete = MathF.Abs(percentComplete - 1f);
        timer = totalTime * percentComplete;
        SwitchTargets();
    }

    private void EndPass()
    {
        switch (myTweenType)
        {
            case playStyles.Single:
                Finish();
                break;
            case playStyles.PingPong:
                timer = 0f;
                SwitchTargets();
                RearmDelay();
                break;
            case playStyles.Looping:
                timer = 0f;
                RearmDelay();
                break;
            case playStyles.SingleAndSwitch:
                Finish();
                SwitchTargets();
                percentComplete = 0f;
                isDone = false;
                timer = 0f;
                break;
            case playStyles.PingPongOnce:
                EndPingPongOncePass();
                break;
        }
    }

    private void Finish()
    {
        isPlaying = false;
        delayOver = false;
        timer = 0f;
        isDone = true;
        percentComplete = 1f;
        Completed();
    }

    private void EndPingPongOncePass()
    {
        if (pingPongCount >= 2f)
        {
            return;
        }

        timer = 0f;
        Completed();
        SwitchTargets();
        RearmDelay();
        if (pingPongCount >= 2f)
        {
            pingPongCount = 0f;
            isPlaying = false;
            delayOver = false;
            isDone = true;
            percentComplete = 1f;
            timer = 0f;
        }
    }

    private void RearmDelay()
    {
        if (delay > 0f)
        {
            delayOver = false;
        }
    }
}
