using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// The hub's own eggs plate, hidden until the eggs are done: the plate with its toast, then every fried
/// egg shape (in "Egg Shape" order), the omelette and every sausage set (in "Sausage" order), all hidden.
/// The pieces share one 560×420 frame, so they line up at one position.
/// </summary>
internal static class EggPlateLayout
{
    public const string NodeName = "Eggs Plate";

    public const int EggShapes = 5;
    public const int SausageSets = 4;

    public static Node Build(Node parent, float x, float y, float scale)
    {
        var plate = parent.Add(NodeName).At(x, y).Scaled(scale).Picture(HubArt.EggPlate + "plate").Inactive();
        AddChoices(plate.Add("Fried"), "Fried/", EggShapes);
        plate.Add("Omelette").Picture(HubArt.EggPlate + "omelette").Inactive();
        AddChoices(plate.Add("Sausages"), "Sausages/", SausageSets);
        return plate;
    }

    private static void AddChoices(Node group, string folder, int count)
    {
        for (int n = 1; n <= count; n++)
        {
            group.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Picture(HubArt.EggPlate + folder + n.ToString(System.Globalization.CultureInfo.InvariantCulture)).Inactive();
        }
    }
}
