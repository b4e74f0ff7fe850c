using System.Globalization;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// What goes into the omelette bowl, where it lies in the bowl's frame: three cracked eggs, the tomato and
/// capsicum pieces, and the salt and pepper over them. The making scene puts them in one by one; the
/// mixing scene starts from them as the making scene left them, so the bowl carries on from one scene to
/// the next.
/// </summary>
internal sealed record OmeletteBowlContents(List<Node> Eggs, Node Tomato, Node Capsicum, Node Salt, Node Pepper)
{
    public const string Art = "Omelette/Bowl/";

    /// <summary>A cracked egg settles as this picture followed by the eggs left on the shelf plus 1: 3, 2, then 1.</summary>
    public const string EggSpritePath = Art + "egg";

    // Each egg in its cracking box, the egg near the bottom.
    private static readonly float[] EggXs = [-100f, 10f, 110f];
    private const float EggY = 150f;

    /// <summary>The contents in <paramref name="bowl"/> (a mixing bowl), hidden, as the making scene starts.</summary>
    public static OmeletteBowlContents Build(Node bowl)
    {
        var eggs = EggXs.Select((x, k) => MixingBowlLayout.AddInside(bowl, "Egg In Bowl " + (k + 1).ToString(CultureInfo.InvariantCulture))
            .Picture("Pancakes/Bowl/Egg/1").At(x, EggY).Inactive()).ToList();
        var tomato = MixingBowlLayout.AddInside(bowl, "Tomato In Bowl").Picture(Art + "tomato").At(-40f, 62f).Inactive();
        var capsicum = MixingBowlLayout.AddInside(bowl, "Capsicum In Bowl").Picture(Art + "capsicum").At(40f, 56f).Inactive();
        var salt = MixingBowlLayout.AddInside(bowl, "Salt In Bowl").Picture("Pancakes/Bowl/salt").At(-30f, 66f).Scaled(0f).Inactive();
        var pepper = MixingBowlLayout.AddInside(bowl, "Pepper In Bowl").Picture(Art + "pepper").At(30f, 70f).Scaled(0f).Inactive();
        return new OmeletteBowlContents(eggs, tomato, capsicum, salt, pepper);
    }

    /// <summary>The contents in <paramref name="bowl"/> as the making scene leaves them: everything in, the eggs settled.</summary>
    public static IReadOnlyList<Node> BuildAllIn(Node bowl)
    {
        var contents = Build(bowl);
        for (int k = 0; k < contents.Eggs.Count; k++)
        {
            var egg = contents.Eggs[k].Picture(EggSpritePath + (contents.Eggs.Count - k).ToString(CultureInfo.InvariantCulture));
            egg.SetActive(true);
        }

        foreach (var piece in new[] { contents.Tomato, contents.Capsicum, contents.Salt, contents.Pepper })
        {
            piece.Scaled(1f).SetActive(true);
        }

        return [.. contents.Eggs, contents.Tomato, contents.Capsicum, contents.Salt, contents.Pepper];
    }
}
