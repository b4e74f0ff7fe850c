/*
 * Checks that links leading out of the game open only after a grown-up answers a sum. Most tests
 * start at the main menu through AtMenu, tap a link, answer or close the question with the runner,
 * and then look at the opened addresses. They also check that the game and its sound are held
 * while the question is up and restored afterwards. One test needs no game and draws many
 * questions straight from GrownUpsQuestion.
 */
using Brunora.Game.Ads;
using Brunora.Game.Ads.GrownUps;
using Brunora.Game.Framework;
using Brunora.Game.Shell.MainMenu;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

public sealed class GrownUpsCheckTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.brunora.breakfast";
    private const string PrivacyPage = "https://brunora.example/privacy";

    private static GameRunner AtMenu(bool privacyAccepted)
    {
        var runner = new GameRunner();
        // Must be set before the scene loads; without acceptance the menu comes up with the
        // privacy notice over it.
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, privacyAccepted ? 1 : 0);
        runner.LoadScene(SceneNames.MainMenu);
        runner.Frame();
        return runner;
    }

    /// <summary>
    /// Two links times three ways to end the question give six cases; an empty address means that
    /// nothing may open.
    /// </summary>
    public static TheoryData<string, string, string> Answers()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (link, url) in new[] { (MainMenuSceneLayout.Rate, StorePage), (PrivacyPolicyLayout.PolicyLink, PrivacyPage) })
        {
            data.Add(link, "right", url);
            data.Add(link, "wrong", "");
            data.Add(link, "close", "");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_link_out_opens_only_after_the_right_answer_and_the_game_waits_under_the_question(string link, string answer, string opened)
    {
        // The policy link sits on the privacy notice, so that case needs the notice up, while the
        // rate link needs it out of the way.
        using var runner = AtMenu(privacyAccepted: link == MainMenuSceneLayout.Rate);
        float timeScale = runner.Game.Clock.TimeScale; // the privacy notice holds the game already

        runner.Tap(link);
        Assert.True(runner.GrownUps.IsOpen);
        Assert.Empty(runner.Platform.OpenedUrls);
        Assert.Equal(0f, runner.Game.Clock.TimeScale);
        Assert.True(runner.Game.Audio.Paused);
        switch (answer)
        {
            case "right":
                runner.AnswerGrownUpsCheck();
                break;
            case "wrong":
                runner.AnswerGrownUpsCheck(correctly: false);
                break;
            default:
                runner.Tap(GrownUpsCheckLayout.Close);
                break;
        }

        Assert.False(runner.GrownUps.IsOpen);
        Assert.Null(runner.Find(GrownUpsCheckLayout.NodeName));
        Assert.Equal(opened.Length == 0 ? [] : [opened], runner.Platform.OpenedUrls);
        // Compared with the value from before the tap, not with 1: closing the question must not
        // release a game that the privacy notice is still holding.
        Assert.Equal(timeScale, runner.Game.Clock.TimeScale);
        Assert.False(runner.Game.Audio.Paused);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Each_question_is_a_new_one_digit_sum_in_words_among_four_shuffled_digits()
    {
        // The fixed seed makes the 200 questions the same on every run.
        var random = new Random(3);
        GrownUpsQuestion? last = null;
        var firstPlaces = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var question = GrownUpsQuestion.Next(random, last);
            // On the first pass last is null, so the pair of nulls differs from any question; from
            // then on the same two numbers may not come twice running.
            Assert.NotEqual((last?.First, last?.Second), (question.First, question.Second));
            Assert.InRange(question.Answer, 2, 9);
            // Four distinct digits with the answer among them mean that exactly one choice is
            // right.
            Assert.Equal(4, question.Choices.Distinct().Count());
            Assert.Contains(question.Answer, question.Choices);
            Assert.All(question.Choices, digit => Assert.InRange(digit, 1, 9));
            // The text may not show digits, so the sum cannot be solved by matching shapes to the
            // choices.
            Assert.DoesNotMatch("[0-9]", question.Text);
            // Collects the positions 0 to 3 at which the answer has appeared; all four must turn
            // up over the run.
            firstPlaces.Add(question.Choices.ToList().IndexOf(question.Answer));
            last = question;
        }

        Assert.Equal(4, firstPlaces.Count); // the answer is not always in the same place
        Assert.Equal("What is four plus three?", new GrownUpsQuestion(4, 3, [7, 1, 2, 3]).Text);
    }

    [Fact]
    public void A_second_link_while_the_question_is_up_asks_nothing_more_and_opens_nothing()
    {
        using var runner = AtMenu(privacyAccepted: true);
        runner.Tap(MainMenuSceneLayout.Rate);
        string question = runner.GrownUps.Open!.question!.Text;

        runner.Tap(MainMenuSceneLayout.Rate); // under the backdrop: the press goes nowhere
        // Goes past the screen and asks the service directly. The action throws, so if it replaced
        // or joined the first one, the right answer below would fail the test.
        runner.Game.Services.Get<Brunora.Game.Framework.LinksOut.IGrownUpsCheck>().Ask(() => throw new InvalidOperationException("opened"));

        Assert.Single(runner.FindAll(GrownUpsCheckLayout.NodeName));
        Assert.Equal(question, runner.GrownUps.Open!.question!.Text);
        runner.AnswerGrownUpsCheck();
        // One address, though the link was tapped twice: the first request is the one that
        // survives.
        Assert.Equal([StorePage], runner.Platform.OpenedUrls);
    }
}
