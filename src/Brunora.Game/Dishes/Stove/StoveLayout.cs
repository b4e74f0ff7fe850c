using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Stove;

/// <summary>
/// The kitchen every frying scene is set in, for a <see cref="StoveScene"/>: the counter with the hob, the
/// pan on its burner (children "Oil", then what the scene adds), the power switch on the hob's front, the
/// oil bottle standing on the counter, the smoke over the pan, the progress bar, and the plate and the
/// spatula waiting out of view on the right ("Side": the plate slides to local x −56, the spatula to
/// 183). Build it first, add the scene's own pieces, then <see cref="Join"/> the controller to it. A scene
/// with sides of its own takes the hob alone (<see cref="BuildHob"/>, <see cref="JoinHob"/>).
/// </summary>
internal sealed class StoveLayout
{
    public const string Art = "Shared/Stove/";
    public const string PanName = "Pan";
    public const string PlateName = "Plate";
    public const string SpatulaName = "Spatula";
    public const string OilBottleName = "Oil";

    public static Vector2 PanAt => new(-250f, -190f);

    /// <summary>Local y of the pan's inside centre; food and molds sit there.</summary>
    public const float PanInsideY = 14f;

    /// <summary>Canvas y of the progress bar, under the hood, in every cooking scene.</summary>
    public const float ProgressY = 240f;

    /// <summary>The oil bottle pours from (124, 295) under the pan, tipped to 105°, and leaves to local x 460 of the pan (or further).</summary>
    public const float OilTipAngle = 105f;

    /// <inheritdoc cref="OilTipAngle"/>
    public const float OilOutX = 460f;

    private static Vector2 OilPourPosition => new(124f, 295f);

    /// <summary>Local x the plate and the spatula slide in to.</summary>
    public const float PlateShownX = -56f;

    /// <inheritdoc cref="PlateShownX"/>
    public const float SpatulaShownX = 183f;

    // The drag hints: from a vessel to the pan, and from the spatula to the food, world units.
    private static Vector3 OilHintFromOffset => new(-0.6f, -0.85f, 0f);
    private static Vector3 PanHintToOffset => new(-1f, -0.25f, 0f);
    private static Vector3 SpatulaHintFromOffset => new(-0.5f, -0.5f, 0f);
    private static Vector3 FoodHintToOffset => new(-0.5f, -0.55f, 0f);

    /// <summary>
    /// Where the plate and spatula come in: at 330 the spatula's handle ends inside the 4:3 safe area on
    /// every screen; the plate, at −56 in it, clears the pan's rim by 20 and the spatula's blade rests on its edge.
    /// </summary>
    public static Vector2 SideAt => new(330f, -230f);
    public const float PlateScale = 0.8f;
    public const float SpatulaY = 95f;
    public const float SpatulaScale = 0.9f;

    /// <summary>Local x on the spatula of its blade's centre, where carried food sits.</summary>
    public const float BladeX = -95f;

    private StoveLayout(Node canvas, Hob hob, Item oilBottle, Node plate, Item spatula, (Node Bar, Node Filler, Node Marker) progress)
    {
        Canvas = canvas;
        this.hob = hob;
        Pan = hob.Pan;
        Glow = hob.Glow;
        PowerButton = hob.PowerButton;
        OilBottle = oilBottle;
        Smoke = hob.Smoke;
        Plate = plate;
        Spatula = spatula;
        Progress = progress;
    }

    private readonly Hob hob;

    public Node Canvas { get; }
    public Node Pan { get; }
    public Node Glow { get; }
    public Node PowerButton { get; }
    public Item OilBottle { get; }
    public Node Smoke { get; }
    public Node Plate { get; }
    public Item Spatula { get; }
    public (Node Bar, Node Filler, Node Marker) Progress { get; }

    /// <summary>
    /// Builds the stove under <paramref name="canvas"/>; the spatula reports the overlaps of the nodes named
    /// in <paramref name="spatulaTargets"/>.
    /// </summary>
    public static StoveLayout Build(Node canvas, IEnumerable<string> spatulaTargets)
    {
        // The bottle comes before the pan, whose oil layer has the same name: a search by name finds the bottle.
        Node bottle = null!;
        var hob = BuildHob(canvas, PanAt, "Power Button",
            () => bottle = canvas.Add(OilBottleName).Picture(Art + "oil-bottle", raycast: true).At(640f, -250f));
        bottle.Add("Shadow").Picture(Art + "oil-bottle-shadow");
        bottle.Add("Image").Picture(Art + "oil-bottle");
        var stream = bottle.Add("Stream").Pivoted(0.5f, 1f).Picture(Art + "oil-stream").Inactive();
        stream.LocalPosition = new Vector3(0f, 186f, 0f);
        var mouth = bottle.Add("Mouth");
        mouth.LocalPosition = new Vector3(0f, 186f, 0f);
        // Oil drips around the stream while the bottle pours (4.4 s: the spread and a little more).
        (FallingDrops.Stream with
        {
            Colour = new Color(1f, 0.82f, 0.25f, 1f),
            Direction = 165f,
            Seconds = 4.4f,
            Rate = 14f,
            Spread = 10f,
            Speed = new(0.6f, 1.2f),
            Size = new(0.12f, 0.2f),
            EndSize = 1f,
        }).AddTo(mouth);
        var pour = mouth.Attach<PourStream>();
        pour.stream = stream;
        pour.surfaceTop = PanInsideY;
        pour.surface = hob.Pan;
        bottle.Attach<BoxCollider2D>();
        var oilItem = bottle.Attach<Item>();
        oilItem.canDrag = false;
        oilItem.canAnimate = true;
        oilItem.animType = AnimationType.Scale;
        oilItem.itemsToInteractWith.Add(PanName);

        var progress = ProgressBarLayout.Cooking.Build(canvas, PanAt.X, ProgressY);

        var side = canvas.Add("Side").At(SideAt.X, SideAt.Y);
        var plate = side.Add(PlateName).Picture(Art + "plate").Scaled(PlateScale);
        plate.Attach<BoxCollider2D>().Size = new Vector2(480f, 300f);
        var spatula = side.Add(SpatulaName).Picture(Art + "spatula", raycast: true).Scaled(SpatulaScale);
        spatula.Attach<BoxCollider2D>().Size = new Vector2(200f, 130f);
        spatula.GetComponent<BoxCollider2D>()!.Offset = new Vector2(BladeX + 5f, 0f);
        var spatulaItem = spatula.Attach<Item>();
        spatulaItem.canDrag = false;
        spatulaItem.itemsToInteractWith.AddRange(spatulaTargets);

        // Out of view on the right until they come in, on every screen.
        plate.LocalPosition = new Vector3(OffScreen.Right(side, 230f, 700f), 0f, 0f);
        spatula.LocalPosition = new Vector3(OffScreen.Right(side, 220f, 900f), SpatulaY, 0f);
        return new StoveLayout(canvas, hob, oilItem, plate, spatulaItem, progress);
    }

    /// <summary>The hob's pieces a stove scene works: the pan, the burner's glow, the switch and the smoke over the pan.</summary>
    public sealed record Hob(Node Pan, Node Glow, Node PowerButton, Node Smoke);

    /// <summary>
    /// The kitchen with the hob under a pan at <paramref name="panAt"/> (child "Oil", the oil layer, at the pan's inside
    /// centre), its switch on the left and the smoke over the pan. <paramref name="beforePan"/> adds what a search by name
    /// must find before the pan's children.
    /// </summary>
    public static Hob BuildHob(Node canvas, Vector2 panAt, string powerButtonName, Action beforePan)
    {
        AddKitchen(canvas);
        var hob = canvas.Add("Hob").Picture(Art + "hob").At(panAt.X, panAt.Y - 70f);
        var glow = hob.Add("Glow").Picture(Art + "hob-glow").Inactive();
        beforePan();
        var pan = canvas.Add(PanName).Picture(Art + "pan").At(panAt.X, panAt.Y);
        pan.Attach<BoxCollider2D>().Size = new Vector2(496f, 320f);
        var oil = pan.Add(StoveScene.OilLayerName).Picture(Art + "pan-oil").At(0f, PanInsideY).Scaled(0f);
        oil.Add(StoveScene.OilGlazeName).Picture(Art + "pan-oil-glaze").Tinted(Color.Clear);
        var power = canvas.Add(powerButtonName).Picture(Art + "switch-off", raycast: true)
            .At(MathF.Max(panAt.X - 430f, -SafeArea.HalfWidth + 90f), panAt.Y - 120f).Clickable();
        var smokeAnchor = canvas.Add("Smoke Anchor").At(panAt.X, panAt.Y + 290f).Scaled(1.6f);
        var smoke = smokeAnchor.Add("Smoke").Picture("Shared/Effects/smoke").Tinted(Color.Clear);
        return new Hob(pan, glow, power, smoke);
    }

    /// <summary>Joins <paramref name="scene"/> to the hob: its pan, switch, glow and smoke, the switch's binding and the hob's sounds.</summary>
    public static void JoinHob(StoveScene scene, Hob hob)
    {
        var resources = hob.Pan.Game.Resources();
        scene.pan = hob.Pan;
        scene.powerButton = hob.PowerButton;
        scene.onButton = resources.LoadSprite(Art + "switch-on");
        scene.offButton = resources.LoadSprite(Art + "switch-off");
        scene.smoke = hob.Smoke;
        scene.burnerGlow = hob.Glow;
        scene.switchSound = resources.LoadSound(SoundNames.StoveSwitch);
        scene.stoveSound = resources.LoadSound(SoundNames.StoveHum);
        scene.frySound = resources.LoadSound(SoundNames.Sizzle);
        scene.oilPourPosition = OilPourPosition;
        scene.oilTipAngle = OilTipAngle;
        scene.plateShownX = PlateShownX;
        scene.spatulaShownX = SpatulaShownX;
        scene.oilHintFromOffset = OilHintFromOffset;
        scene.panHintToOffset = PanHintToOffset;
        scene.spatulaHintFromOffset = SpatulaHintFromOffset;
        scene.foodHintToOffset = FoodHintToOffset;
        hob.PowerButton.GetComponent<Button>()!.OnClick.Add(scene.PowerButtonClicked);
    }

    /// <summary>The kitchen with a deep worktop over its counter, its back edge at y −120, for things to stand on.</summary>
    public static void AddKitchen(Node canvas)
    {
        KitchenBackdrop.Build(canvas, "counter", KitchenStage.StoveWall);
        canvas.Add("Worktop").Picture(Art + "worktop").At(0f, WorktopY);
    }

    /// <summary>Canvas y of the worktop picture's centre.</summary>
    public const float WorktopY = -270f;

    /// <summary>Joins <paramref name="scene"/> to the stove: its fields, the switch's binding and the stove's sounds.</summary>
    public void Join(StoveScene scene)
    {
        JoinHob(scene, hob);
        scene.oilBottle = OilBottle;
        scene.plate = Plate;
        scene.spatula = Spatula;
        (scene.progressBar, scene.progressBarFiller, scene.progressBarFillerItem) = Progress;
        scene.oilSound = Canvas.Game.Resources().LoadSound(SoundNames.OilGlug);
        scene.oilBottleHiddenX = OffScreen.Right(Pan, 120f, OilOutX);
    }
}
