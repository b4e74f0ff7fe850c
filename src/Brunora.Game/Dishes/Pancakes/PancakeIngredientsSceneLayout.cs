using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// "PancakeIngredientsScene": the empty mixing bowl in the middle of the kitchen table, and the four
/// ingredients (flour, milk jug, egg, salt) waiting two by two out of view, to come in on either side of
/// it, in the shared <see cref="IngredientRow"/>.
/// </summary>
public static class PancakeIngredientsSceneLayout
{
    private const string Art = "Pancakes/";
    private const float BowlX = -10f;
    private const float BowlY = -150f;

    // The jug's stream ends on the milk's top in the bowl's frame.
    private const float MilkSurface = 60f;

    // The pairs of ingredients wait and leave at x ±570; the flour sinks in the spoon to −137; the jug tips
    // by 70° and the salt shaker by −123°.
    private const float RightHiddenX = 570f;
    private const float LeftHiddenX = -570f;
    private const float SpoonFlourEmptyY = -137f;
    private const float JugTipAngle = 70f;
    private const float ShakerTipAngle = -123f;

    // The drag hint from an ingredient to the bowl, world units.
    private static Vector3 HelpFromOffset => new(-0.5f, -0.5f, 0f);
    private static Vector3 HelpToOffset => new(-0.5f, 0f, 0f);

    public static void Build(GameInstance game) => Build(game, SceneNames.PancakeMixing);

    /// <summary>The scene whose next button leads to <paramref name="mixingScene"/> (the muffins take this way too).</summary>
    public static void Build(GameInstance game, string mixingScene)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.BakingCorner);

        var bowl = MixingBowlLayout.Build(canvas, BowlX, BowlY);
        var contents = PancakeBowlContents.Build(bowl);
        var resources = game.Resources();
        var eggFrames = Enumerable.Range(1, PancakeBowlContents.EggFrames).Select(n => resources.LoadSprite($"{PancakeBowlContents.EggFramePath}{n}")).ToList();

        var flourSpoon = BuildFlourSpoon(canvas);
        var row = IngredientRow.Build(canvas);
        var stations = new List<Node>
        {
            IngredientRow.Station(row, "Flour Station", RightHiddenX),
            IngredientRow.Station(row, "Milk Station", LeftHiddenX),
            IngredientRow.Station(row, "Egg Station", RightHiddenX),
            IngredientRow.Station(row, "Salt Station", LeftHiddenX),
        };

        var bag = PancakeItemLayout.Build(stations[0], PancakeIngredientsScene.FlourName, Art + "Ingredients/flour-bag", Art + "Ingredients/shadow-220", MixingBowlLayout.Name);
        bag.Node.Add(PancakeIngredientsScene.FlourName).Picture(Art + "Ingredients/flour-bag-filling");
        var jug = PancakeItemLayout.Build(stations[1], PancakeIngredientsScene.MilkJugName, Art + "Ingredients/milk-jug", Art + "Ingredients/shadow-220", MixingBowlLayout.Name);
        AddMilkStream(jug.Node, bowl);
        PancakeItemLayout.Build(stations[2], PancakeIngredientsScene.EggName, Art + "Ingredients/egg", Art + "Ingredients/egg-shadow", MixingBowlLayout.Name);
        IngredientRow.Shaker(stations[3], PancakeIngredientsScene.SaltName, Art + "Ingredients/salt-shaker", Color.White, ShakerTipAngle);

        var chrome = SceneChrome.Build(canvas);
        chrome.AddController<PancakeIngredientsScene>(c =>
        {
            c.bowl = bowl;
            c.nextScene = mixingScene;
            c.flourSpoon = flourSpoon;
            c.flour = contents.Flour;
            c.milk = contents.Milk;
            c.salt = contents.Salt;
            c.egg = contents.Egg;
            c.eggAnim = eggFrames;
            c.ingredients = stations;
            c.flourSound = resources.LoadSound(SoundNames.FlourPour);
            c.saltSound = resources.LoadSound(SoundNames.SaltShake);
            c.milkPourSound = resources.LoadSound(SoundNames.MilkPour);
            c.eggSound = resources.LoadSound(SoundNames.EggCrack);
            c.rightHiddenX = RightHiddenX;
            c.leftHiddenX = LeftHiddenX;
            c.spoonFlourEmptyY = SpoonFlourEmptyY;
            c.flourInBowlY = PancakeBowlContents.FlourInBowlY;
            c.jugTipAngle = JugTipAngle;
            c.shakerTipAngle = ShakerTipAngle;
            c.helpFromOffset = HelpFromOffset;
            c.helpToOffset = HelpToOffset;
            c.ingredientShownX = IngredientRow.ShownX;
        });
    }

    // The spoonful over the bowl: the spoon, a scoop clip whose heap sinks as the flour falls, and the dust.
    private static Node BuildFlourSpoon(Node canvas)
    {
        var spoon = canvas.Add("Flour Spoon").Picture("Pancakes/Ingredients/flour-spoon").At(BowlX + 70f, BowlY + 140f).Turned(-8f);
        var scoop = spoon.Add("Scoop").Sized(200f, 130f).At(-80f, 45f).With<RectMask>();
        scoop.Add("Flour Heap").Picture("Pancakes/Ingredients/flour-heap").At(0f, -10f);
        var dust = spoon.Add("Falling Flour").At(-80f, -20f);
        new FallingDrops { Sprite = "Shared/Particles/dust", Seconds = PancakeIngredientsScene.FlourSeconds, Rate = 30f, Size = new(0.15f, 0.3f) }.AddTo(dust);
        spoon.SetActive(false);
        return spoon;
    }

    // The jug's milk: drops and an unbroken stream from the spout, down to the milk in the bowl.
    private static void AddMilkStream(Node jug, Node bowl)
    {
        var mouth = jug.Add("Milk Drops").At(-68f, 98f);
        new FallingDrops
        {
            Direction = 270f - JugTipAngle,
            Seconds = PancakeIngredientsScene.MilkDelay + PancakeIngredientsScene.MilkSeconds,
            Rate = 24f,
            Size = new(0.14f, 0.22f),
        }.AddTo(mouth);
        var pour = mouth.Attach<PourStream>();
        pour.stream = mouth.Add("Stream").Pivoted(0.5f, 1f).Picture("Cereal/Milk/stream").Inactive();
        pour.stream.LocalPosition = Vector3.Zero;
        pour.surface = bowl;
        pour.surfaceTop = MilkSurface;
    }
}
