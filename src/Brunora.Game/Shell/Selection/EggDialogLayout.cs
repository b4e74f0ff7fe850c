using Brunora.Engine.Scene;
using Brunora.Game.Framework;

namespace Brunora.Game.Shell.Selection;

/// <summary>The eggs question: a fried egg on the left, an omelette on the right.</summary>
internal static class EggDialogLayout
{
    public const string NodeName = "Egg Dialog";
    public const string FriedEgg = "Fried Egg";
    public const string Omelette = "Omelette";
    public const string Cross = "Egg Dialog Cross";

    public static Node Build(Node canvas, SelectionScene hub) => ChoiceDialogLayout.Build(canvas, NodeName,
        new(FriedEgg, HubArt.FriedEggAnswer, hub.FryClicked, SceneNames.EggFry),
        new(Omelette, HubArt.OmeletteAnswer, hub.OmeletteClicked, SceneNames.OmeletteMaking),
        Cross, hub.CrossClicked);
}
