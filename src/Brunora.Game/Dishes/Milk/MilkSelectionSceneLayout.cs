using System.Globalization;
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

namespace Brunora.Game.Dishes.Milk;

/// <summary>
/// "MilkSelectionScene": a kitchen counter with a tall glass on the left (back, the straw, the masked milk,
/// front), the milk bottle waiting out of view on the right with one milk per flavour inside, the choice
/// bar of five flavours, and the straw panel waiting under the bottom edge with six straws.
/// </summary>
public static class MilkSelectionSceneLayout
{
    public const int FlavourCount = 5;
    public const int StrawCount = 6;
    public const string StrawButtonName = "Straw ";

    private const string Art = "Milk/";
    private const float DishScale = 0.95f;

    // The glass's milk shows through x −104…104, y −208…270 of the glass; the pivot is the glass's centre,
    // so the milk at local (0, 0) is full and at −273 wholly under the inside bottom.
    private static Vector2 MaskSize => new(208f, 478f);
    private const float MaskBottom = -208f;

    // Where the stream ends in the milk's frame: its surface.
    private const float MilkSurfaceY = 44f;

    // The bottle under the glass while it pours; the milk's place in the empty glass and its height once full.
    private static Vector2 BottlePourPosition => new(171f, 280f);
    private static Vector3 EmptyGlassPosition => new(0f, -273f, 0f);
    private const float MilkFullY = 0f;

    // The nook's lamp, moved off the bottle's pouring place (its cord top stays at the wall's top).
    private const float LampX = 460f;
    private const float LampY = 580f;

    // The straw panel waits under the shelf and rises to 225.
    private const float StrawsHiddenY = -220f;
    private const float StrawTileWidth = 148f;
    private const float StrawSpacing = 6f;
    private const float StrawsShownY = 225f;

    // The drag hint from the bottle's neck to the glass's rim, world units.
    private static Vector3 PourHelpFromOffset => new(-0.6f, 0.5f, 0f);
    private static Vector3 PourHelpToOffset => new(-0.5f, 1.15f, 0f);

    private static readonly (string Name, Color Drops)[] Flavours =
    [
        ("Plain", Color.White),
        ("Chocolate", Color.FromHex("#B77A4E")),
        ("Strawberry", Color.FromHex("#F9AFC9")),
        ("Banana", Color.FromHex("#FFE589")),
        ("Blueberry", Color.FromHex("#C7B2F2")),
    ];

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        // The bottle tips over the glass where the nook's lamp hangs, so here the lamp hangs right of the
        // banner, over the empty wall between the standing bottle and the window.
        KitchenBackdrop.Build(canvas, "counter", KitchenStage.BreakfastNook).Find("Lamp")!.At(LampX, LampY);

        var glass = canvas.Add("Glass").Picture(Art + "Glass/back").Scaled(DishScale).At(-380f, 60f);
        glass.Attach<BoxCollider2D>();
        var straw = glass.Add("Straw").Picture(Art + "Straws/Images/1").Inactive();
        var mask = glass.Add("Milk Mask").Sized(MaskSize.X, MaskSize.Y).Pivoted(0.5f, -MaskBottom / MaskSize.Y).With<RectMask>();
        mask.LocalPosition = Vector3.Zero;
        var milk = mask.Add("Milk In Glass").Picture(Art + "Glass/Milk/1");
        milk.LocalPosition = EmptyGlassPosition;
        glass.Add("Glass Front").Picture(Art + "Glass/front");

        var counter = canvas.Add("Counter Top").At(-121f, 0f);
        var milks = Flavours.Select((f, i) => new MilkLevelArt(f.Name, $"{Art}Bottles/Levels/{i + 1}", $"{Art}Bottles/Streams/{i + 1}", f.Drops)).ToArray();
        var (bottle, flavours) = MilkBottleLayout.Build(counter, "Milk Bottle", Art + "Bottles/Images/1", Art + "Bottles/shadow", milks,
            new Vector2(PouringSceneFrame.BottleShownX, 3f), DishScale, glass.Name);
        foreach (var flavour in flavours.Children)
        {
            var stream = flavour.GetComponent<PourStream>()!;
            stream.surface = milk;
            stream.surfaceTop = MilkSurfaceY;
            stream.rim = glass; // on the glass's bottom until the milk comes up
            stream.rimTop = MaskBottom;
            flavour.SetActive(false); // none is chosen yet
        }

        // At full size the six tiles are 148 across and the panel's right end stays inside the 4:3 safe area.
        var shelf = canvas.Add("Straw Shelf").Sized(0f, 0f).Anchored(0.5f, 0f).At(210f, 0f);
        var straws = shelf.Add("Straws");
        straws.LocalPosition = new Vector3(0f, StrawsHiddenY, 0f);
        var panel = straws.Add("Panel").Picture(Art + "Straws/panel");
        var choices = panel.Add("Choices").Sized(920f, 214f).At(0f, 6f);
        var row = choices.Attach<HorizontalLayoutGroup>();
        row.Spacing = StrawSpacing;
        row.ChildAlignmentX = LayoutAlignment.Center;
        row.ChildAlignmentY = LayoutAlignment.Center;

        var strawChoice = canvas.Add("Straw Choice").Attach<DecorationItem>();
        strawChoice.resourcesPath = Art;
        strawChoice.folderName = "Straws";
        strawChoice.subItemsCount = StrawCount;
        strawChoice.isReplaceable = true;
        strawChoice.respectiveItem = straw;
        strawChoice.itemSound = game.Resources().LoadSound(SoundNames.ItemDrop);
        for (int k = 1; k <= StrawCount; k++)
        {
            int choice = k;
            string number = k.ToString(CultureInfo.InvariantCulture);
            // A tile wider than the straw's picture takes the press, so a thin straw is still easy to hit.
            var tile = choices.Add(StrawButtonName + number).Sized(StrawTileWidth, 214f).Fill(Color.Clear, raycast: true)
                .Clickable(() => strawChoice.ApplyItem(choice));
            tile.Add("Image").Picture(DecorationPaths.Thumbnail(Art, "Straws", k));
        }

        var (scene, bar, chrome) = PouringSceneFrame.Build<MilkSelectionScene>(canvas, bottle);
        chrome.Nudge.choices.AddRange(choices.Children);
        scene.glass = glass;
        scene.bottlePourPosition = BottlePourPosition;
        scene.emptyGlassPosition = EmptyGlassPosition;
        scene.milkFullY = MilkFullY;
        scene.strawsShownY = StrawsShownY;
        scene.pourHelpFromOffset = PourHelpFromOffset;
        scene.pourHelpToOffset = PourHelpToOffset;
        scene.milkInGlass = milk.GetComponent<Image>();
        scene.milkFlavors = flavours;
        scene.straws = straws;
        strawChoice.additionalEvent.Add(scene.StrawClicked);

        scene.milkItem = bar.Serve(canvas.Add("Flavours").Attach<DecorationItem>());
        scene.milkItem.resourcesPath = Art;
        scene.milkItem.folderName = "Bottles";
        scene.milkItem.subItemsCount = FlavourCount;
        scene.milkItem.showOnStart = true;
        scene.milkItem.isReplaceable = true;
        scene.milkItem.respectiveItem = bottle.Node;

        scene.bottleHiddenX = OffScreen.Right(counter, 100f * DishScale, PouringSceneFrame.BottleOutX);
        bottle.Node.LocalPosition = bottle.Node.LocalPosition with { X = scene.bottleHiddenX };
        chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);
    }
}
