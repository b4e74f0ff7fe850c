using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Ads;

/// <summary>
/// Builds the first-run privacy notice: a word for the grown-ups on the dialog panel, a link to the
/// privacy policy and a big green Accept button, over a backdrop that takes every press.
/// </summary>
public static class PrivacyPolicyLayout
{
    public const string NodeName = "PrivacyPolicy";
    public const string Accept = "Accept";
    public const string PolicyLink = "PolicyLink";

    public const string Title = "Hello, grown-ups!";

    public const string Message =
        "Brunora Breakfast collects no personal information; its settings stay on this device. "
        + "Please read our privacy policy, then tap Accept.";

    public const string LinkText = "Read our privacy policy";

    private static readonly Color LinkColor = Color.FromHex("#2C7CC0");

    /// <summary>
    /// The notice under <paramref name="canvas"/>, shown unless it was accepted before. Build it after the
    /// rest of the scene so it lies over everything.
    /// </summary>
    public static PrivacyPolicyDialog Build(Node canvas)
    {
        var (notice, panel) = ModalLayout.Build(canvas, NodeName);
        // Title, words and link fill the panel down to where the Accept button straddles its lower edge.
        panel.Add("Title").Sized(760f, 80f).At(0f, 185f).Text(Title, 56f, YesNoDialog.TextColor).InFace(GameFaces.Rounded);
        panel.Add("Message").Sized(740f, 190f).At(0f, 30f).Text(Message, 36f, YesNoDialog.TextColor).InFace(GameFaces.Rounded);

        var dialog = notice.Attach<PrivacyPolicyDialog>();
        var link = panel.Add(PolicyLink).Sized(700f, 70f).At(0f, -140f)
            .Fill(Color.Clear, raycast: true).Text(LinkText, 40f, LinkColor).InFace(GameFaces.Rounded).Clickable(dialog.PrivacyPolicyClicked);
        link.Add("Underline").Sized(490f, 5f).At(0f, -26f).Fill(LinkColor);

        var accept = panel.Add(Accept).Picture("Shared/Dialog/accept").At(0f, -300f).Clickable(dialog.AcceptClicked);
        accept.Add("Label").Sized(300f, 90f).At(0f, 8f).Text(Accept, 60f, YesNoDialog.TextColor).InFace(GameFaces.Rounded);
        return dialog;
    }
}
