using System.Collections;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Autoplay;

namespace Brunora.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class AutoplayHostTests(WindowFixture window)
{
    // Two taps far from where the real (idle) mouse is: had the host passed the mouse on as well, its
    // "up somewhere else" would land between each press and release, and no tap would be a click.
    [DisplayFact]
    public void While_a_run_goes_on_only_it_moves_the_pointer_and_the_loop_ends_when_it_is_done()
    {
        var (succeeded, failure, clicks) = window.Run((host, game) =>
        {
            WindowFixture.EnsureWindowSize(host, game, WindowFixture.DefaultWidth, WindowFixture.DefaultHeight);
            int rung = 0;
            window.LoadScene(game, canvas => canvas.Add("Bell").Fill(Color.FromHex("#FFC21A")).Sized(160f, 160f).At(-500f, 300f).Clickable(() => rung++));
            var run = Autoplayer.Start(game, new TwoTaps(() => rung), limitSeconds: 5f);
            host.Run(game, run);
            return (run.Succeeded, run.Failure, rung);
        });

        Assert.True(succeeded, failure);
        Assert.Equal(2, clicks);
    }

    private sealed class TwoTaps(Func<int> rung) : AutoplayScript
    {
        public override string Dish => "bell";

        public override string FirstScene => WindowFixture.SceneName;

        public override IEnumerator Play(AutoplayHand hand)
        {
            yield return hand.Tap("Bell");
            yield return hand.Tap("Bell");
        }

        public override bool IsDone(GameInstance game) => rung() == 2;
    }
}
