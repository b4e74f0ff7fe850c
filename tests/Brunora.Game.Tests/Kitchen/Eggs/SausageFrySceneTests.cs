/*
 * Plays the frying scene past the oil to the sausage choice, then checks that tapping set 3
 * selects it, saves it in the settings, shows it in the pan and in the end frees the spatula.
 */
using Brunora.Game.Framework;
using Brunora.Game.Kitchen.Eggs;
using Brunora.Game.Tests.Kitchen.Stove;

namespace Brunora.Game.Tests.Kitchen.Eggs;

public class SausageFrySceneTests
{
    [Fact]
    public void A_set_drops_into_the_pan_is_kept_at_once_and_frying_starts_after_the_panel_leaves()
    {
        using var play = new StovePlay<SausageFryScene>(SceneNames.SausageFry);
        play.SwitchOnAndPourOil();
        var scene = play.Scene;
        play.Runner.RunUntil(() => scene.sausages!.LocalPosition.Y <= SausageFryScene.SetsShownY + 0.5f, timeoutSeconds: 1f);
        play.Runner.Step(1f);

        play.Runner.Tap("Sausages 3");

        Assert.Equal(3, scene.SelectedSausageNum);
        Assert.Equal(3, play.Runner.Settings.GetInt(SettingsKeys.Sausage, 0));
        // Children count from 0, so set 3 is child 2.
        Assert.True(scene.panSausages!.GetChild(2).ActiveSelf);
        play.Runner.RunUntil(() => scene.spatula!.canDrag, timeoutSeconds: 11f);
    }
}
