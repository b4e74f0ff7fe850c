using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Animators;

/// <summary>Drives several property tweens together; each operation calls the tweens in list order.</summary>
public sealed class TweenSequence : Component
{
    public string sequenceName = "";

    /// <summary>Begins the sequence when the scene starts.</summary>
    public bool testSequenceOnStart;

    public List<TweenBase> tweenSequence = [];

    protected override void Start()
    {
        if (testSequenceOnStart)
        {
            BeginSequence();
        }
    }

    public void BeginSequence() => ForEach(static tween => tween.Begin());

    public void StopSequence() => ForEach(static tween => tween.Stop());

    public void ResetSequence() => ForEach(static tween => tween.Reset());

    public void ResumeSequence() => ForEach(static tween => tween.Resume());

    /// <summary>Resets every tween, then resumes every tween (resuming lifts a pause; it does not begin an idle tween).</summary>
    public void ResetAndPlaySequence()
    {
        ResetSequence();
        ResumeSequence();
    }

    /// <summary>The tween with the largest duration (the first of equals); null for an empty list.</summary>
    public TweenBase? GetLongestTween()
    {
        TweenBase? longest = null;
        foreach (var tween in tweenSequence)
        {
            if (longest is null || tween.duration > longest.duration)
            {
                longest = tween;
            }
        }

        return longest;
    }

    private void ForEach(Action<TweenBase> call)
    {
        foreach (var tween in tweenSequence.ToArray())
        {
            call(tween);
        }
    }
}
