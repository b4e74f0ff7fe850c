using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>One yes/no dialog: a picture of what "yes" does, a short question (in the rounded face: a grown-up reads it), ✗ on the left and ✓ on the right.</summary>
public static class YesNoDialog
{
    /// <summary>The warm dark brown of every outline; the questions are written in it.</summary>
    public static readonly Color TextColor = Color.FromHex("#4A2C1D");

    private const float QuestionSize = 62f;

    // The 260×220 pictures, large enough to read at a glance without crowding the question.
    private const float PictureScale = 1.2f;

    /// <summary>The inactive dialog <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static Node Build(Node parent, string name, string picture, string question, Action onYes, Action onNo)
    {
        var (dialog, panel) = ModalLayout.Build(parent, name);
        panel.Add("Picture").Picture(picture).At(0f, 118f).Scaled(PictureScale);
        panel.Add(DialogsLayout.Question).Sized(720f, 150f).At(0f, -95f).Text(question, QuestionSize, TextColor).InFace(GameFaces.Rounded);
        panel.Add(DialogsLayout.No).Picture("Shared/Dialog/no").At(-180f, -300f).Clickable(onNo);
        panel.Add(DialogsLayout.Yes).Picture("Shared/Dialog/yes").At(180f, -300f).Clickable(onYes);
        return dialog.Inactive();
    }
}
