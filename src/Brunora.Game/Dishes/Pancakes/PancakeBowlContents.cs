using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// What goes into the pancake (and muffin) bowl, where it lies in the bowl's frame: the flour rising from
/// below the bowl's surface, the milk pooling where the jug's stream lands, the cracked egg and the salt.
/// The ingredients scene puts them in one by one; the mixing scene starts from them as the ingredients
/// scene left them, so the bowl carries on from one scene to the next.
/// </summary>
internal sealed record PancakeBowlContents(Node Flour, Node Milk, Node Egg, Node Salt)
{
    private const string Art = "Pancakes/Bowl/";

    /// <summary>Local y the flour rises to in its holder.</summary>
    public const float FlourInBowlY = -165.83f;

    /// <summary>The crack's frames, 1 to 4; the last is the egg as it lies in the bowl.</summary>
    public const string EggFramePath = Art + "Egg/";
    public const int EggFrames = 4;

    // The flour waits this far below where it rises to; the bowl's surface is about 50 above its centre.
    private const float FlourHiddenBy = 120f;
    private static Vector2 EggAt => new(20f, 150f);
    private static Vector2 SaltAt => new(-20f, 62f);

    // The milk grows from where the tipped jug's stream meets it (34 right of the bowl's centre), so it
    // spreads out from under the stream; the pool (400 across) stays inside the bowl's rim.
    private static Vector2 MilkAt => new(34f, 52f);
    private const float MilkPivotX = 0.56f;

    /// <summary>The contents in <paramref name="bowl"/> (a mixing bowl) as the ingredients scene starts: nothing in yet.</summary>
    public static PancakeBowlContents Build(Node bowl)
    {
        var flourHolder = MixingBowlLayout.AddInside(bowl, "Flour Holder");
        flourHolder.LocalPosition = new Vector3(0f, -FlourInBowlY, 0f);
        var flour = flourHolder.Add("Flour In Bowl").Picture(Art + "flour");
        flour.LocalPosition = new Vector3(0f, FlourInBowlY - FlourHiddenBy, 0f);
        var milk = MixingBowlLayout.AddInside(bowl, "Milk In Bowl").Picture(Art + "milk").Pivoted(MilkPivotX, 0.5f).At(MilkAt.X, MilkAt.Y).Scaled(0f);
        var egg = MixingBowlLayout.AddInside(bowl, "Egg In Bowl").Picture(EggFramePath + "1").At(EggAt.X, EggAt.Y).Inactive();
        var salt = MixingBowlLayout.AddInside(bowl, "Salt In Bowl").Picture(Art + "salt").At(SaltAt.X, SaltAt.Y).Scaled(0f).Inactive();
        return new PancakeBowlContents(flour, milk, egg, salt);
    }

    /// <summary>
    /// The contents in <paramref name="bowl"/> as the ingredients scene leaves them: all four in, the egg cracked.
    /// Returns the bowl's children they are drawn with.
    /// </summary>
    public static IReadOnlyList<Node> BuildAllIn(Node bowl)
    {
        var contents = Build(bowl);
        contents.Flour.LocalPosition = contents.Flour.LocalPosition with { Y = FlourInBowlY };
        contents.Milk.Scaled(1f);
        contents.Egg.Picture(EggFramePath + EggFrames).SetActive(true);
        contents.Salt.Scaled(1f).SetActive(true);
        return [contents.Flour.Parent!, contents.Milk, contents.Egg, contents.Salt];
    }
}
