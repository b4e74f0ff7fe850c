using Brunora.Engine.Scene;
using Brunora.Game.Framework;

namespace Brunora.Game.Shell.Selection;

/// <summary>The sweet dish's question: a stack of pancakes on the left, a tray of muffins on the right.</summary>
internal static class SweetDialogLayout
{
    public const string NodeName = "Sweet Dialog";
    public const string Pancakes = "Pancakes";
    public const string Muffins = "Muffins";
    public const string Cross = "Sweet Dialog Cross";

    public static Node Build(Node canvas, SelectionScene hub) => ChoiceDialogLayout.Build(canvas, NodeName,
        new(Pancakes, HubArt.PancakesAnswer, hub.PancakesClicked, SceneNames.PancakeIngredients),
        new(Muffins, HubArt.MuffinsAnswer, hub.MuffinsClicked, SceneNames.MuffinIngredients),
        Cross, hub.SweetCrossClicked);
}
