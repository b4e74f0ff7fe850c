using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// A hub question with two answers, hidden until its dish button is pressed: two big pictures on the
/// dialog panel, one on the left and one on the right, and the small cross on the panel's corner.
/// Nothing to read; each answer is dimmed while its recipe is not in the game.
/// </summary>
internal static class ChoiceDialogLayout
{
    private const float AnswerX = 200f;
    private const float AnswerY = -10f;

    /// <summary>One answer: its node name, its picture, what a press does and the first scene it leads to.</summary>
    public sealed record Answer(string Name, string Art, Action OnClick, string Scene);

    public static Node Build(Node canvas, string name, Answer left, Answer right, string crossName, Action onCross)
    {
        var (dialog, panel) = ModalLayout.Build(canvas, name);
        AddAnswer(panel, left, -AnswerX);
        AddAnswer(panel, right, AnswerX);
        panel.Add(crossName).At(395f, 250f).Picture(HubArt.Close).Clickable(onCross);
        dialog.SetActive(false);
        return dialog;
    }

    private static void AddAnswer(Node panel, Answer answer, float x) =>
        panel.Add(answer.Name).At(x, AnswerY).Picture(answer.Art).Clickable(answer.OnClick)
            .With<DishAvailability>(availability => availability.sceneNames = [answer.Scene]);
}
