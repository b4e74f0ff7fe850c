using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Ads.GrownUps;

/// <summary>
/// The grown-ups check on the dialog panel: a title, the question in adult-sized words, four round digit
/// buttons in a row and a ✕ in the corner, over a backdrop that takes every press.
/// </summary>
public static class GrownUpsCheckLayout
{
    public const string NodeName = "Grown-ups Check";
    public const string Question = "Question";
    public const string Close = "Close";
    public const string Title = "Ask a grown-up";

    /// <summary>The name of a digit's button: "Digit 7".</summary>
    public static string DigitName(int digit) => $"Digit {digit}";

    private static readonly Color DigitColor = Color.FromHex("#4A2C1D");
    private const float DigitSpacing = 190f;

    public static GrownUpsPanel Build(Node canvas, GrownUpsQuestion question, Action onPassed)
    {
        ArgumentNullException.ThrowIfNull(question);
        var (modal, panel) = ModalLayout.Build(canvas, NodeName);
        modal.Name = NodeName;
        // In the rounded face of the title, for the grown-up who reads it; the digits sit low, so the words
        // and the buttons fill the panel without a bare strip at its foot.
        panel.Add("Title").Sized(760f, 80f).At(0f, 180f).Text(Title, 60f, YesNoDialog.TextColor).InFace(GameFaces.Rounded);
        panel.Add(Question).Sized(780f, 90f).At(0f, 62f).Text(question.Text, 50f, YesNoDialog.TextColor).InFace(GameFaces.Rounded);
        var check = modal.Attach<GrownUpsPanel>();
        check.question = question;
        check.onPassed = onPassed;

        float left = -DigitSpacing * (question.Choices.Count - 1) / 2f;
        for (int i = 0; i < question.Choices.Count; i++)
        {
            int digit = question.Choices[i];
            var button = panel.Add(DigitName(digit)).Picture("Ads/GrownUps/digit").At(left + i * DigitSpacing, -140f)
                .Clickable(() => check.DigitClicked(digit));
            button.Add("Label").Sized(120f, 110f).At(0f, 6f).Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 80f, DigitColor)
                .InFace(GameFaces.Rounded);
        }

        panel.Add(Close).Picture("Shared/Dialog/close").At(400f, 260f).Clickable(check.CloseClicked);
        return check;
    }
}
