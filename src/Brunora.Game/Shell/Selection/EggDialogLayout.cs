using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// The eggs question, hidden until the eggs button is pressed: two big pictures on the dialog panel, a
/// fried egg on the left and an omelette on the right, and the small cross on the panel's corner. Nothing
/// to read; each answer is dimmed while its recipe is not in the game.
/// </summary>
internal static class EggDialogLayout
{
    public const string NodeName = "Egg Dialog";
    public const string FriedEgg = "Fried Egg";
    public const string Omelette = "Omelette";
    public const string Cross = "Egg Dialog Cross";

    public static Node Build(Node canvas, SelectionScene hub)
    {
        var (dialog, panel) = ModalLayout.Build(canvas, NodeName);
        Answer(panel, FriedEgg, HubArt.FriedEggAnswer, -200f, hub.FryClicked, SceneNames.EggFry);
        Answer(panel, Omelette, HubArt.OmeletteAnswer, 200f, hub.OmeletteClicked, SceneNames.OmeletteMaking);
        panel.Add(Cross).At(395f, 250f).Picture(HubArt.Close).Clickable(hub.CrossClicked);
        dialog.SetActive(false);
        return dialog;
    }

    private static void Answer(Node panel, string name, string art, float x, Action onClick, string scene) =>
        panel.Add(name).At(x, -10f).Picture(art).Clickable(onClick)
            .With<DishAvailability>(availability => availability.sceneNames = [scene]);
}
