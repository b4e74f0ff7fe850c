/*
 * Checks the typeface of the labels in the three panels meant for adults. It starts the menu with
 * the privacy notice up, asks the grown-ups check on top of it, and then walks the labels under
 * each panel's root node.
 */
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Ads.GrownUps;
using Brunora.Game.Framework;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Shell.Dialogs;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

/// <summary>What a grown-up reads (the privacy notice, the grown-ups check, the yes/no questions) is set in the shipped rounded face.</summary>
public sealed class GrownUpsTypeTests
{
    private const string RoundedFace = "Comfortaa-Bold";

    [Fact]
    public void Every_word_for_grown_ups_is_in_the_rounded_face()
    {
        using var runner = new GameRunner();
        // Without acceptance the menu builds the privacy notice, whose labels are needed below.
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, 0);
        runner.LoadScene(SceneNames.MainMenu);
        runner.Frame();
        runner.Game.Services.Get<IGrownUpsCheck>().Ask(() => { });
        runner.Frame();

        string[] panels = [PrivacyPolicyLayout.NodeName, GrownUpsCheckLayout.NodeName, DialogsLayout.NodeName];
        foreach (string panel in panels)
        {
            // Inactive labels count too, since the yes/no dialogs are not opened here.
            var labels = runner.Require(panel).GetComponentsInChildren<Label>(includeInactive: true);
            // Assert.All passes on an empty list, so a panel without labels has to be caught
            // first.
            Assert.NotEmpty(labels);
            Assert.All(labels, label => Assert.True(label.Face == RoundedFace, $"{panel}: \"{label.Text}\" is in {label.Face ?? "the system face"}"));
        }

        Assert.Empty(runner.Errors);
    }
}
