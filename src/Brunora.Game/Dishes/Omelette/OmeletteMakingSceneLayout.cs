using System.Globalization;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// "OmeletteMakingScene": the mixing bowl in the middle of the baking corner's table, the wall shelf with three
/// eggs on the left, and tomato, capsicum, salt and pepper waiting two by two out of view, to come in on
/// either side of the bowl, in the shared <see cref="IngredientRow"/>.
/// </summary>
public static class OmeletteMakingSceneLayout
{
    // The pepper shaker tips by 123°, the salt the other way; the hint runs from an ingredient to the bowl.
    private const float ShakerTipAngle = 123f;
    private static Vector3 HelpFromOffset => new(-0.5f, -0.5f, 0f);
    private static Vector3 HelpToOffset => new(-0.5f, 0f, 0f);

    public const string Art = "Omelette/";
    public const string ShelfEggsName = "Shelf Eggs";
    private const float HiddenX = 570f;
    private const float BowlX = -10f;
    private const float BowlY = -150f;
    private const float EggScale = 0.96f; // 144 across: big enough for a small finger

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        // The omelette is made in the baking corner, where it is mixed next; the egg shelf takes the
        // utensil rail's place on the right wall.
        KitchenBackdrop.Build(canvas, "table", KitchenStage.BakingCorner).Find("Utensils")!.SetActive(false);
        var resources = game.Resources();

        var bowl = MixingBowlLayout.Build(canvas, BowlX, BowlY);
        var contents = OmeletteBowlContents.Build(bowl);

        var shelfEggs = BuildShelf(canvas);

        var row = IngredientRow.Build(canvas);
        var stations = new List<Node>
        {
            IngredientRow.Station(row, "Tomato Station", HiddenX),
            IngredientRow.Station(row, "Capsicum Station", -HiddenX),
            IngredientRow.Station(row, "Salt Station", HiddenX),
            IngredientRow.Station(row, "Pepper Station", -HiddenX),
        };
        PancakeItemLayout.Build(stations[0], OmletteMakingScene.TomatoName, Art + "tomato", "Pancakes/Ingredients/egg-shadow", MixingBowlLayout.Name);
        PancakeItemLayout.Build(stations[1], OmletteMakingScene.CapsicumName, Art + "capsicum", "Pancakes/Ingredients/egg-shadow", MixingBowlLayout.Name);
        IngredientRow.Shaker(stations[2], OmletteMakingScene.SaltName, "Pancakes/Ingredients/salt-shaker", Color.White, -ShakerTipAngle);
        IngredientRow.Shaker(stations[3], OmletteMakingScene.PepperName, Art + "pepper-shaker", new Color(0.23f, 0.14f, 0.09f, 1f), ShakerTipAngle);

        var chrome = SceneChrome.Build(canvas);
        chrome.AddController<OmletteMakingScene>(c =>
        {
            c.bowl = bowl;
            c.eggs = contents.Eggs;
            c.tomato = contents.Tomato;
            c.capsicum = contents.Capsicum;
            c.salt = contents.Salt;
            c.pepper = contents.Pepper;
            c.ingredients = stations;
            c.shelfEggs = shelfEggs;
            c.eggAnim = [.. Enumerable.Range(1, 4).Select(n => resources.LoadSprite("Pancakes/Bowl/Egg/" + n.ToString(CultureInfo.InvariantCulture))!)];
            c.eggSpritePath = OmeletteBowlContents.EggSpritePath;
            c.eggSound = resources.LoadSound(SoundNames.EggCrack);
            c.tomatoCapsicumSound = resources.LoadSound(SoundNames.VegetablePlop);
            c.saltSound = resources.LoadSound(SoundNames.SaltShake);
            c.shakerTipAngle = ShakerTipAngle;
            c.helpFromOffset = HelpFromOffset;
            c.helpToOffset = HelpToOffset;
            c.ingredientShownX = IngredientRow.ShownX;
        });
    }

    // The wall shelf on the right and its three eggs; the last one is offered first.
    private static Node BuildShelf(Node canvas)
    {
        const float ShelfY = 150f;
        const float x = 440f; // the eggs end inside the 4:3 safe area
        canvas.Add("Shelf").Picture(Art + "shelf").At(x, ShelfY);
        var eggs = canvas.Add(ShelfEggsName).At(x, ShelfY + 27f + 194f * EggScale / 2f);
        for (int k = 0; k < 3; k++)
        {
            var egg = eggs.Add(OmletteMakingScene.EggName).Picture("Eggs/egg", raycast: true).At(-180f + 180f * k, 0f).Scaled(EggScale);
            egg.Attach<Engine.Physics.BoxCollider2D>();
            var item = egg.Attach<Item>();
            item.canDrag = k == 2;
            item.canAnimate = k == 2;
            item.animType = AnimationType.Bounce;
            item.itemsToInteractWith.Add(MixingBowlLayout.Name);
        }

        return eggs;
    }
}
