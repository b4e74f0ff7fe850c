namespace Brunora.Game.Framework.LinksOut;

/// <summary>
/// The question a grown-up answers before anything leaves the game (a store page, the social page, the
/// privacy policy, an ad's link): a right answer runs the link, a wrong one or a close runs nothing.
/// </summary>
public interface IGrownUpsCheck
{
    /// <summary>Whether the question is on screen now.</summary>
    bool IsOpen { get; }

    /// <summary>Asks the question over the frozen game; <paramref name="onPassed"/> runs only after the right answer.</summary>
    void Ask(Action onPassed);
}
