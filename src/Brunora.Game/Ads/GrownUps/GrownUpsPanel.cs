using Brunora.Engine.Scene;
using Brunora.Game.Framework;

namespace Brunora.Game.Ads.GrownUps;

/// <summary>
/// The open question: the game under it stands still and its sound is held, as under a dialog. The right
/// digit lets the game go and runs the link; a wrong digit or ✕ lets it go and runs nothing.
/// </summary>
public sealed class GrownUpsPanel : Component
{
    public GrownUpsQuestion? question;

    /// <summary>The link out the question guards.</summary>
    public Action? onPassed;

    private float heldTimeScale = 1f;
    private bool heldAudioPause;
    private bool holdsGame;

    /// <summary>A digit button was pressed.</summary>
    public void DigitClicked(int digit)
    {
        var passed = digit == question?.Answer ? onPassed : null;
        Close();
        passed?.Invoke();
    }

    public void CloseClicked() => Close();

    protected override void Awake()
    {
        heldTimeScale = Game.Clock.TimeScale;
        heldAudioPause = Game.Audio.Paused;
        Game.Clock.TimeScale = 0f;
        Game.Audio.Paused = true;
        holdsGame = true;
    }

    protected override void OnDestroy() => LetGameGo();

    private void Close()
    {
        LetGameGo();
        // The question has a canvas of its own, which goes with it.
        Node.Root.Destroy();
    }

    private void LetGameGo()
    {
        if (!holdsGame)
        {
            return;
        }

        holdsGame = false;
        Game.Clock.TimeScale = heldTimeScale;
        Game.Audio.Paused = heldAudioPause;
    }
}
