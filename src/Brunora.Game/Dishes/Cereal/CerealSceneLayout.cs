using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Milk;

namespace Brunora.Game.Dishes.Cereal;

/// <summary>
/// "CerealScene": a kitchen table; on it the bowl (back, masked milk with the cereal box and spoon inside,
/// front) and the milk bottle, both waiting out of view; the choice bar of five bowls, then five cereals.
/// The bowl and the bottle stand in "Table Top", whose units are 1.6 canvas units, so that the scene's
/// slides (bowl at −100, bottle at 171) leave room between them; both are drawn at 0.9 of their art.
/// </summary>
public static class CerealSceneLayout
{
    public const int BowlCount = 5;
    public const int CerealCount = 5;

    private const string Art = "Cereal/";
    private const float TableUnits = 1.6f;
    private const float DishScale = 0.9f;

    // The bowl on the table, and the x that hides it on the screens the scene was drawn for (wider ones
    // move it further), in table units.
    private const float BowlShownX = -100f;
    private const float BowlOutX = -540f;

    // The bottle under the bowl while it pours, and the milk's height in the bowl once risen.
    private static Vector2 BottlePourPosition => new(187f, 267f);
    private const float MilkFullY = 45f;

    // The cereal box, in milk units: it pours from over the bowl, tipped by 120°, and waits out of view.
    private const float BoxShownX = 164f;
    private const float BoxOutX = 633f;
    private const float BoxTipAngle = 120f;

    /// <summary>The cereal box's height above the bowl's centre, in milk units, so its opening tips over the bowl.</summary>
    private const float BoxY = 330f;

    // The drag hint from the bottle's neck to the bowl's opening, world units.
    private static Vector3 MilkHelpFromOffset => new(-0.55f, -0.5f, 0f);
    private static Vector3 MilkHelpToOffset => new(-0.35f, 0.3f, 0f);

    // The milk's top is a pool 34 above the milk picture's centre; the stream lands on it. Rising 70, the
    // pool grows from under the stream and its centre climbs 18 over the bowl's floor (from just over the
    // front's lip), so it is in sight all the way up.
    private const float MilkSurfaceY = 34f;
    private const float MilkRise = 70f;
    private const float PoolClimb = 18f;

    // The milk's parent clips it to the bowl's inside (x −236…236, y −8…220 of the bowl) while it rises; its
    // pivot sits 45 below the bowl's centre, so the milk at local y 45 fills the bowl.
    private static Vector2 MaskSize => new(472f, 228f);
    private const float MaskBottom = -8f;
    private const float MilkStartY = MilkFullY - MilkRise;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.BreakfastNook);

        var table = canvas.Add("Table Top").At(0f, -110f).Scaled(TableUnits);
        var bowl = table.Add("Bowl").Picture(Art + "Bowls/Images/1 back").Scaled(DishScale / TableUnits).At(BowlShownX, 0f);
        bowl.Attach<BoxCollider2D>();
        var mask = bowl.Add("Milk Mask").Sized(MaskSize.X, MaskSize.Y).Pivoted(0.5f, (MilkFullOffset - MaskBottom) / MaskSize.Y).With<RectMask>();
        mask.LocalPosition = new Vector3(0f, MilkFullOffset, 0f);
        var milk = mask.Add("Milk In Bowl").Sized(520f, 440f);
        milk.LocalPosition = new Vector3(0f, MilkFullY, 0f);
        var surface = milk.Add("Milk").Picture(Art + "Milk/bowl-milk");
        var box = milk.Add("Cereals Box").Picture(Art + "Cereals/Images/1");
        box.Add(CerealScene.CapName).Picture(Art + "Box/cap");
        milk.Add(CerealScene.SpoonName).Picture(Art + "Milk/spoon").Inactive();
        bowl.Add(CerealScene.BowlFrontName).Picture(Art + "Bowls/Images/1");

        var (bottle, levels) = MilkBottleLayout.Build(table, CerealScene.MilkBottleName, Art + "Milk/bottle", Art + "Milk/bottle-shadow",
            [new MilkLevelArt("Milk", Art + "Milk/bottle-milk", Art + "Milk/stream", Color.White)],
            new Vector2(PouringSceneFrame.BottleShownX, 7.5f), DishScale / TableUnits, "Bowl");

        var (scene, bar, chrome) = PouringSceneFrame.Build<CerealScene>(canvas, bottle);
        scene.bowl = bowl;
        scene.bowlShownX = BowlShownX;
        scene.bottlePourPosition = BottlePourPosition;
        scene.milkFullY = MilkFullY;
        scene.boxShownX = BoxShownX;
        scene.boxTipAngle = BoxTipAngle;
        scene.milkHelpFromOffset = MilkHelpFromOffset;
        scene.milkHelpToOffset = MilkHelpToOffset;
        scene.milkInBowl = milk;
        scene.milkInBottle = levels.GetChild(0).GetChild(0);
        var stream = levels.GetChild(0).GetComponent<PourStream>()!;
        stream.surface = surface;
        stream.surfaceTop = MilkSurfaceY;
        var pool = milk.Attach<MilkPool>();
        (pool.surface, pool.stream) = (surface, stream.stream);
        (pool.emptyLevel, pool.fullLevel) = (MilkStartY, MilkFullY);
        (pool.emptyCentreY, pool.fullCentreY) = (MilkSurfaceY + MilkRise - PoolClimb, MilkSurfaceY);
        scene.cerealsBox = box;
        scene.cerealPouringSound = game.Resources().LoadSound(SoundNames.CerealPour);
        for (int n = 1; n <= CerealCount; n++)
        {
            scene.cerealsPrefabs.Add(CerealTemplates.For(n, new Vector2(BoxShownX, BoxY), BoxTipAngle));
        }

        scene.bowlItem = bar.Serve(canvas.Add("Bowls").Attach<DecorationItem>());
        scene.bowlItem.resourcesPath = Art;
        scene.bowlItem.folderName = "Bowls";
        scene.bowlItem.subItemsCount = BowlCount;
        scene.bowlItem.showOnStart = true;

        scene.cerealsItem = bar.Serve(canvas.Add("Cereals").Attach<DecorationItem>());
        scene.cerealsItem.resourcesPath = Art;
        scene.cerealsItem.folderName = "Cereals";
        scene.cerealsItem.subItemsCount = CerealCount;
        scene.cerealsItem.isReplaceable = true;
        scene.cerealsItem.respectiveItem = box;

        // Out of view: worked out with everything at its shown place, then everything moved there.
        scene.boxHiddenX = OffScreen.Right(milk, 120f * DishScale, BoxOutX);
        scene.bowlHiddenX = OffScreen.Left(table, 260f * DishScale, BowlOutX);
        scene.bottleHiddenX = OffScreen.Right(table, 100f * DishScale, PouringSceneFrame.BottleOutX);
        box.LocalPosition = new Vector3(scene.boxHiddenX, BoxY, 0f);
        box.SetActive(false);
        bowl.LocalPosition = bowl.LocalPosition with { X = scene.bowlHiddenX };
        bottle.Node.LocalPosition = bottle.Node.LocalPosition with { X = scene.bottleHiddenX };
        milk.LocalPosition = new Vector3(0f, MilkStartY, 0f);

        chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);
    }

    private const float MilkFullOffset = -MilkFullY;
}
