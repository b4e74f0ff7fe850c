using Brunora.Engine.Scene;
using Brunora.Game.Ads;
using Brunora.Game.Ads.GrownUps;
using Brunora.Game.Ads.House;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Testing;

public sealed partial class GameRunner
{
    /// <summary>The seed of the grown-ups questions, so a run asks the same questions every time.</summary>
    public const int GrownUpsSeed = 7;

    /// <summary>The ads service, once the first main menu has made it.</summary>
    public AdsManager? Ads => AdsManager.adsManagerInstance(Game);

    /// <summary>The grown-ups check every link out passes.</summary>
    public GrownUpsCheck GrownUps => (GrownUpsCheck)Game.Services.Get<IGrownUpsCheck>();

    /// <summary>The full-screen house ad on screen ("Interstitial Ad" or "Rewarded Ad"), or null.</summary>
    public Node? ShownAd => Find(HouseFullScreenLayout.InterstitialName) ?? Find(HouseFullScreenLayout.RewardedName);

    /// <summary>
    /// Answers the open grown-ups question by tapping a digit: the right one, or with
    /// <paramref name="correctly"/> false the first wrong one. Fails when no question is open.
    /// </summary>
    public void AnswerGrownUpsCheck(bool correctly = true)
    {
        var panel = GrownUps.Open ?? throw new InvalidOperationException($"No grown-ups question is open in scene \"{SceneName}\".");
        var question = panel.question!;
        int digit = correctly ? question.Answer : question.Choices.First(c => c != question.Answer);
        Tap(panel.Node.Find($"{ModalLayout.Panel}/{GrownUpsCheckLayout.DigitName(digit)}")!);
    }

    /// <summary>Closes a full-screen ad as a child would: waits (at most 3 s) for its ✕ and presses it.</summary>
    public void CloseAd()
    {
        var ad = ShownAd ?? throw new InvalidOperationException($"No full-screen ad is up in scene \"{SceneName}\".");
        RunUntil(() => ad.Find(HouseFullScreenLayout.CloseName) is { ActiveSelf: true }, timeoutSeconds: 3f);
        Tap(ad.Find(HouseFullScreenLayout.CloseName)!);
    }
}
