using Brunora.Game.Framework;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Framework.Flow;

namespace Brunora.Game.Shell.Navigation;

public sealed partial class SettingsButton
{
    private string? prevScene;
    private string? nextScene;

    /// <summary>
    /// A scene is finished: next will go to <paramref name="scene"/> through the loading screen. The next
    /// button appears; with <paramref name="doAnimate"/> it comes in with its entrance, the success
    /// particles and applause. Either way the ads layer hears of it.
    /// </summary>
    public void ShowNextButton(string scene, bool doAnimate)
    {
        ArgumentException.ThrowIfNullOrEmpty(scene);
        nextScene = scene;
        if (nextButton is not null)
        {
            nextButton.SetActive(true);
            if (doAnimate && nextButton.GetComponent<TweenTransforms>() is { } entrance)
            {
                // Its first step comes next frame; starting from the first pose now keeps this frame from
                // showing the button at its final size for an instant.
                entrance.SetTransformTo(SetTransforms.StartingVector);
                entrance.Begin();
            }
        }

        if (doAnimate)
        {
            successParticles?.Play();
            Sounds?.PlaySoundEffect(applaudeSound);
        }

        // Next back to the hub, or on to the dressing table, where a cooked dish is only decorated: a dish is done.
        if (scene is SceneNames.Selection or SceneNames.PancakeDressing)
        {
            pops?.DishDone.Play();
        }

        Game.Ads.HideBanner();
    }

    /// <summary>Offers a way back: the back button appears and loads <paramref name="scene"/> directly.</summary>
    public void ShowBackButton(string scene)
    {
        ArgumentException.ThrowIfNullOrEmpty(scene);
        prevScene = scene;
        backButton?.SetActive(true);
    }

    /// <summary>Takes the back button away.</summary>
    public void HideBackButton() => backButton?.SetActive(false);

    /// <summary>
    /// The next button: the particles stop, the cover goes up, the scene's next calls run (one that fails is
    /// logged and the rest still run), then the loading screen takes the player to the stored scene.
    /// </summary>
    public void NextClicked()
    {
        successParticles?.Node.SetActive(false);
        Sounds?.PlayButtonSound();
        RaiseCover();
        additionalEventOnNextClick.Invoke(ReportCallError);
        Game.LoadThroughLoadingScreen(nextScene ?? throw new InvalidOperationException("Next was pressed before ShowNextButton named a scene."));
    }

    /// <summary>The back button: the scene's back calls run, then the stored scene loads at once, without the loading screen or the cover.</summary>
    public void BackClicked()
    {
        Sounds?.PlayButtonSound();
        additionalEventOnBackClick.Invoke(ReportCallError);
        Game.Scenes.LoadScene(prevScene ?? throw new InvalidOperationException("Back was pressed before ShowBackButton named a scene."));
    }

    private void ReportCallError(Exception e) => Game.Log.Error("Navigation", $"A call bound to '{Node.PathName}' failed: {e}");
}
