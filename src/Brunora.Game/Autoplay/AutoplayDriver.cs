using System.Collections;
using Brunora.Engine.Scene;

namespace Brunora.Game.Autoplay;

/// <summary>
/// Runs one script on a node that survives scene loads: loads its first scene, plays it, and finishes the
/// run once the dish is done, or with a failure naming the stuck step once the time limit has passed
/// (real time, so a frozen game behind a dialog still counts).
/// </summary>
internal sealed class AutoplayDriver : Component, IUpdatable
{
    private AutoplayScript script = null!;
    private AutoplayRun run = null!;
    private AutoplayHand hand = null!;
    private double startedAt;
    private float limitSeconds;

    public void Begin(AutoplayScript script, AutoplayRun run, float limitSeconds)
    {
        this.script = script;
        this.run = run;
        this.limitSeconds = limitSeconds;
        hand = new AutoplayHand(Game, run.OnPressing);
        startedAt = Game.Clock.UnscaledTime;
        Game.Scenes.LoadScene(script.FirstScene);
        StartCoroutine(PlayToTheEnd());
    }

    public void Update()
    {
        if (run.IsFinished)
        {
            return;
        }

        if (Game.Clock.UnscaledTime - startedAt > limitSeconds)
        {
            StopAllCoroutines();
            run.Finish($"The {script.Dish} did not finish within {limitSeconds:0} s; stuck {hand.Step} in {Game.Scenes.ActiveSceneName}.");
            Node.Destroy();
        }
    }

    private IEnumerator PlayToTheEnd()
    {
        yield return null; // the first scene loads at the end of this frame
        yield return script.Play(hand);
        yield return hand.WaitUntil(() => script.IsDone(Game), $"the {script.Dish} is done");
        run.Finish(null);
        Node.Destroy();
    }
}
