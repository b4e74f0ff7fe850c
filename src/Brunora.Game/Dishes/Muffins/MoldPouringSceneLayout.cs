using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// "MoldPouringScene": the muffin tray of six paper cups on the kitchen table, and the bowl of batter on
/// the right, dragged over each cup in turn to fill it. The bowl is the mixing bowl drawn small. Once the
/// cups are full the topping bar rises from the bottom edge.
/// </summary>
public static class MoldPouringSceneLayout
{
    public const int MoldCount = MuffinTrayLayout.CupCount;
    public const string BowlName = "Batter Bowl";
    public const string ToppingsName = "Toppings Bar";
    private const string Art = "Pancakes/";
    private const float BowlScale = 0.55f;
    private static Vector2 TrayAt => new(-250f, -80f); // low enough that the bowl tipped over a top cup stays on screen
    private static Vector2 BowlAt => new(560f, -110f);
    private static Vector2 LipAt => new(-240f, 70f);
    private const float StreamLength = 420f;
    private const float BarHiddenY = -160f;
    private static Vector2 BowlInside => new(560f, 260f);
    private const float BowlInsideBelow = 60f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.BakingCorner);

        var (tray, cups) = MuffinTrayLayout.Build(canvas);
        tray.At(TrayAt.X, TrayAt.Y);
        var names = cups.Select(cup => cup.Name).ToArray();

        var bowl = PancakeItemLayout.Build(canvas, BowlName, Art + "Bowl/back", null, names);
        bowl.Node.Add("Shadow").Picture(Art + "Bowl/shadow");
        bowl.Node.At(BowlAt.X, BowlAt.Y).Scaled(BowlScale);
        // The batter sinks a little with every pour, out of sight under the bowl's rim by the last one.
        // Anchored at the mask's pivot, so the batter's anchored and local heights agree as the pours sink it.
        float pivotY = BowlInsideBelow / BowlInside.Y;
        var inBowl = bowl.Node.Add("Batter Inside").Sized(BowlInside.X, BowlInside.Y).Pivoted(0.5f, pivotY).With<RectMask>();
        var batter = inBowl.Add("Batter").Anchored(0.5f, pivotY).Picture(Art + "Mixture/6");
        bowl.Node.Add("Shine").Picture(Art + "Mixture/shine");
        bowl.Node.Add("Bowl Front").Picture(Art + "Bowl/front");
        AddBatterStream(bowl.Node);
        bowl.canDrag = true;
        bowl.canAnimate = true;

        var toppings = BuildToppingBar(canvas, cups);
        var chrome = SceneChrome.Build(canvas);
        chrome.AddController<PouringScene>(c =>
        {
            c.bowl = bowl.Node;
            c.molds = [.. cups];
            c.bowlMixture = batter;
            c.pouringSound = game.Resources().LoadSound(SoundNames.BatterPour);
            c.toppings = toppings;
        });
        toppings.help = chrome.Help;
    }

    // One category, its thumbnails in the shared bar, which waits below the screen until the cups are full.
    private static CupToppings BuildToppingBar(Node canvas, IReadOnlyList<Node> cups)
    {
        var bar = DecorationBar.Build(canvas);
        var resources = canvas.Game.Resources();
        var category = canvas.Add(ToppingsName).With<DecorationItem>(item =>
        {
            bar.Serve(item);
            item.itemName = MuffinToppings.ItemName;
            item.subItemsCount = MuffinToppings.Count;
            item.resourcesPath = MuffinToppings.ResourcesPath;
            item.folderName = MuffinToppings.Folder;
            item.allowMultiple = true;
            item.itemSound = resources.LoadSound(SoundNames.VegetablePlop);
        });
        float shownY = bar.Bar.LocalPosition.Y;
        bar.Bar.LocalPosition = bar.Bar.LocalPosition with { Y = BarHiddenY };
        bar.Bar.SetActive(false);
        category.With<CupToppings>(toppings =>
        {
            toppings.toppings = category.GetComponent<DecorationItem>();
            toppings.bar = bar.Bar;
            toppings.barShownY = shownY;
            toppings.cups = [.. cups];
        });
        return category.GetComponent<CupToppings>()!;
    }

    // Drops and a stream from the bowl's left lip, straight down once it has tipped.
    private static void AddBatterStream(Node bowl)
    {
        var lip = bowl.Add("Batter Drops").At(LipAt.X, LipAt.Y);
        new FallingDrops
        {
            Colour = Color.FromHex("#FBE3A8"),
            Direction = 270f - PouringScene.TipAngle,
            Seconds = PouringScene.FillDelay + PouringScene.FillSeconds,
            Rate = 20f,
            Size = new(0.14f, 0.24f),
        }.AddTo(lip);
        var pour = lip.Attach<PourStream>();
        pour.stream = lip.Add("Stream").Pivoted(0.5f, 1f).Picture(Art + "Pour/batter-stream").Inactive();
        pour.stream.LocalPosition = Vector3.Zero;
        pour.length = StreamLength;
        pour.pictureLength = 300f;
    }
}
