using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// "JuicePouringScene": the full jug on the right of the table and the empty glass, drawn large, on the
/// left. The glass (its picture the back) holds in order the straw, the masked juice, the ice cube
/// reference, and the front with the orange wheel on its rim, so every cube lands over the juice and
/// under the front. Below the screen waits the tray with the ice category button; past the right edge
/// the column of ice cube choices.
/// </summary>
public static class JuicePouringSceneLayout
{
    public const string GlassName = "Glass";
    public const string JugName = "Jug";
    public const int IceCubeKinds = 4;

    private const string Art = "Juice/";
    private static Vector2 GlassAt => new(-200f, -130f);
    private const float PourGlassScale = 1.25f;

    // The jug rests at local x −390 of a place whose local x 560 (where it leaves to) is past every screen's edge.
    private static Vector2 JugPlaceAt => new(740f, -150f);
    private const float JugRestX = -390f;
    private const float JugOutX = 560f;
    private const float JugTipAngle = 60f;

    // Once the jug has gone the glass moves aside to this world position, and the tray rises to world y −3.4
    // and the ice cube column comes in to world x 2.
    private static Vector2 GlassAside => new(-0.55f, -0.35f);
    private const float ItemsShownY = -3.4f;
    private const float SubItemsShownX = 2f;

    // The drag hint from the juice in the jug to the glass's rim, world units.
    private static Vector3 HelpFromOffset => new(-0.6f, 0f, 0f);
    private static Vector3 HelpToOffset => new(-0.5f, 1.15f, 0f);

    // With the jug (at canvas scale 1) here in the glass and turned 60°, its spout is 150 above the rim, over the middle.
    private static Vector2 JugPourAt => new(150f, 308f);

    // The juice's mask spans x −100…100, y −208…140 of the glass; the juice lines up with the glass at local y 34.
    private static Vector2 MaskSize => new(200f, 348f);
    private const float MaskCentreY = -34f;
    private const float JuiceFullY = 34f;
    private const float JuiceStartY = JuiceFullY - 300f;
    private const float JuiceSurfaceY = 74f;

    // The cubes float just under the juice's surface.
    private const float CubeY = 50f;

    private static Vector2 ItemsAt => new(-560f, -720f);
    private static Vector2 ChoicesSize => new(230f, 840f);
    private static Vector2 ChoicesAt => new(1400f, -20f);

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.FruitCounter);
        var resources = game.Resources();

        var glass = canvas.Add(GlassName).Picture(Art + "Glass/back").At(GlassAt.X, GlassAt.Y).Scaled(PourGlassScale);
        glass.Attach<BoxCollider2D>();
        glass.Add("Straw").Picture(Art + "Glass/straw");
        var mask = glass.Add("Juice Mask").Sized(MaskSize.X, MaskSize.Y).At(0f, MaskCentreY).With<RectMask>();
        var juice = mask.Add("Juice In Glass").Picture(Art + "Glass/juice").At(0f, JuiceStartY);
        var icecube = glass.Add("Ice Cube").Picture(Art + "Ice/Images/2").At(0f, CubeY).Inactive();
        glass.Add("Front").Picture(Art + "Glass/front").Add("Orange Wheel").Picture(Art + "Glass/slice");

        var kinds = canvas.Add("Ice Cube Kinds").Inactive();
        var icecubes = new List<Node>();
        for (int n = JuicePouringScene.FirstCubeChoice; n < JuicePouringScene.FirstCubeChoice + IceCubeKinds; n++)
        {
            icecubes.Add(kinds.Add("Ice Cube " + n).Picture(Art + "Ice/Images/" + n).At(0f, CubeY));
        }

        var jugPlace = canvas.Add("Jug Place").At(JugPlaceAt.X, JugPlaceAt.Y);
        var (jug, juiceInJug, stream) = JugLayout.Build(jugPlace, JugName, new Vector2(JugRestX, 0f), 1f, 0f);
        stream.surface = juice;
        stream.surfaceTop = JuiceSurfaceY;
        stream.rim = glass; // on the glass's bottom until the juice comes up
        stream.rimTop = MaskCentreY - MaskSize.Y / 2f;
        jug.Attach<BoxCollider2D>();
        var jugItem = jug.Attach<Item>();
        jugItem.canAnimate = true;
        jugItem.animType = AnimationType.Scale;
        jugItem.itemsToInteractWith.Add(GlassName);

        var items = canvas.Add("Items").Picture(Art + "Ice/category-panel").At(ItemsAt.X, ItemsAt.Y);
        var iceButton = items.Add("Ice Cubes").Picture(Art + "Ice/category", raycast: true).With<ScrollButton>();

        var choices = canvas.Add("Ice Cube Choices").Sized(ChoicesSize.X, ChoicesSize.Y).Pivoted(0f, 0.5f)
            .Picture(Art + "Ice/panel", nativeSize: false, raycast: true).At(ChoicesAt.X, ChoicesAt.Y);
        var grid = choices.Add("Ice Cube Grid").Stretched();
        var column = grid.Attach<VerticalLayoutGroup>();
        column.ChildAlignmentX = LayoutAlignment.Center;
        column.ChildAlignmentY = LayoutAlignment.Center;
        var thumbnail = choices.Add("Thumbnail Template").Sized(150f, 150f).Picture("Shared/Bar/tile", raycast: true)
            .With<ScrollButton>().Inactive();

        var category = iceButton.Attach<DecorationItem>();
        category.subItemsBar = choices;
        category.subItemsGrid = grid;
        category.gridElement = thumbnail;
        category.resourcesPath = Art;
        category.folderName = "Ice";
        category.itemCode = 1;
        category.subItemsCount = IceCubeKinds + 1;
        category.isReplaceable = true;
        category.isOptional = true;
        category.showOnStart = true;
        category.itemSound = resources.LoadSound(SoundNames.ButtonClick);

        var chrome = SceneChrome.Build(canvas);
        var scene = chrome.AddController<JuicePouringScene>(c =>
        {
            c.glass = glass;
            c.juiceInGlass = juice;
            c.juiceInJug = juiceInJug;
            c.jugPos = JugPourAt;
            c.jugTipAngle = JugTipAngle;
            c.glassAsidePosition = GlassAside;
            c.itemsShownY = ItemsShownY;
            c.subItemsShownX = SubItemsShownX;
            c.helpFromOffset = HelpFromOffset;
            c.helpToOffset = HelpToOffset;
            c.juiceInGlassPosY = JuiceFullY;
            c.jugHiddenX = OffScreen.Right(jugPlace, 170f, JugOutX);
            c.icecube = icecube;
            c.items = items;
            c.subItemsBar = choices;
            c.icecubesItem = category;
            c.icecubes = icecubes;
            c.ad = Ad.Primary;
            c.pouringSound = resources.LoadSound(SoundNames.JuicePour);
            c.icecubeSound = resources.LoadSound(SoundNames.IceClink);
        });
        chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);
    }
}
