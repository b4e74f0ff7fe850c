namespace Brunora.Game.Framework.Flow;

/// <summary>
/// The one thing a kitchen scene asks of its settings button: show next, aimed at the scene that follows.
/// Kept here so the recipe framework does not depend on the shell that draws the button.
/// </summary>
public interface INextButton
{
    /// <summary>Shows the next button, which then goes to <paramref name="scene"/>; with an entrance and applause when <paramref name="doAnimate"/>.</summary>
    void ShowNextButton(string scene, bool doAnimate);
}
