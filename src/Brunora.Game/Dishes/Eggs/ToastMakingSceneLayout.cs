/*
 * Builds the toast scene's node tree on a fresh canvas and wires it to its controller, which runs
 * the play. Build adds the kitchen, the draggable bread and the toaster group first, then the
 * chrome, and last hands the nodes, sounds and positions to ToastMakingScene. The two sides meet
 * through shared names, child order and start states: slices inactive, toasted layers and smoke
 * clear, lever locked. Changing one of these here changes what the controller's steps act on.
 */
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.UI;
using Brunora.Engine;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// "ToastMakingScene": the kitchen worktop with the toaster on the right (the two slices it shows stand
/// in its slots behind its front, its lever on the side) and two slices of bread on a board on the left.
/// </summary>
public static class ToastMakingSceneLayout
{
    private const string Art = "Eggs/Toast/";
    public static Vector2 ToasterAt => new(220f, -130f);
    private const float SlotY = 114f;
    private const float SliceInToaster = 0.5f;
    private static readonly float[] SlotX = [-105f, 105f];

    // The lever rests up at 58 and goes down to 1.2; the hints end over the toaster and by the lever.
    private const float LeverUpY = 58f;
    private const float LeverDownY = 1.2f;
    /// <summary>
    /// World units, added by the controller to node positions, unlike the canvas units used for
    /// placing nodes here.
    /// </summary>
    private static Vector3 ToasterHintToOffset => new(-0.5f, 0.75f, 0f);
    private static Vector3 LeverHintOffset => new(-0.4f, -0.35f, 0f);

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        StoveLayout.AddKitchen(canvas);

        // Board and slices inside the 4:3 safe area, clear of the toaster.
        canvas.Add("Board").Picture(Art + "board").At(-420f, -330f);
        var slices = new List<Item>();
        // The slices lie 120 to either side of the board's centre: -420 - 120 = -540 and -420 +
        // 120 = -300.
        foreach (var (x, name) in new[] { (-540f, "Bread 1"), (-300f, "Bread 2") })
        {
            var bread = canvas.Add(name).Picture(Art + "bread", raycast: true).At(x, -260f).Scaled(0.85f);
            bread.Attach<BoxCollider2D>();
            var item = bread.Attach<Item>();
            item.canAnimate = true;
            item.animType = AnimationType.Scale;
            item.itemsToInteractWith.Add(ToastMakingScene.ToasterTargetName);
            slices.Add(item);
        }

        var group = canvas.Add("Toaster Group").At(ToasterAt.X, ToasterAt.Y);
        var inToaster = new List<Engine.Scene.Node>();
        // The count must match SlotX and ToastMakingScene.SlicesNeeded; with fewer slices the
        // lever would never unlock.
        for (int i = 0; i < 2; i++)
        {
            var slice = group.Add("Slice " + (i + 1)).Picture(Art + "slice").Scaled(SliceInToaster).Inactive();
            // Rests at y 114 + 45 = 159; the lever sinks it by SinkDepth (40) to 119, and the pop
            // brings it back to 159.
            slice.LocalPosition = new Vector3(SlotX[i], SlotY + 45f, 0f);
            // Must stay the slice's first child with an Image: the controller fades in GetChild(0)
            // while toasting.
            slice.Add("Toasted").Picture(Art + "toast").Tinted(Color.Clear);
            inToaster.Add(slice);
        }

        // Added after the slices so that its front covers them; its name is the one the bread
        // items look for.
        var toaster = group.Add(ToastMakingScene.ToasterTargetName).Picture(Art + "toaster");
        toaster.Attach<BoxCollider2D>();
        var track = group.Add("Lever Track").At(240f, -50f);
        var lever = track.Add("Lever").Picture(Art + "lever", raycast: true).Clickable();
        lever.LocalPosition = new Vector3(0f, LeverUpY, 0f);
        var leverButton = lever.GetComponent<Button>()!;
        leverButton.Interactable = false;

        var smokeAnchor = group.Add("Smoke Anchor").At(0f, 100f).Scaled(1.3f);
        var smoke = smokeAnchor.Add("Smoke").Picture("Shared/Effects/smoke").Tinted(Color.Clear);
        var progress = ProgressBarLayout.Cooking.Build(canvas, StoveLayout.PanAt.X, StoveLayout.ProgressY);

        var chrome = SceneChrome.Build(canvas);
        // The first hint starts from wherever the help node stands, so it is put on the first
        // slice.
        chrome.Help.Node.Position = slices[0].Node.Position;
        var resources = game.Resources();
        var scene = chrome.AddController<ToastMakingScene>(c =>
        {
            c.toaster = toaster;
            c.toasterLever = leverButton;
            c.breadSlices = inToaster;
            c.smoke = smoke;
            (c.progressBar, c.progressBarFiller, c.progressBarFillerItem) = progress;
            c.placeSound = resources.LoadSound(SoundNames.PlatePlace);
            c.leverSound = resources.LoadSound(SoundNames.ToasterLever);
            c.toasterSound = resources.LoadSound(SoundNames.ToasterRunning);
            c.dingSound = resources.LoadSound(SoundNames.Ding);
            c.leverUpY = LeverUpY;
            c.leverDownY = LeverDownY;
            c.toasterHintToOffset = ToasterHintToOffset;
            c.leverHintOffset = LeverHintOffset;
        });
        // Bound last, as the handler needs the controller that AddController returns.
        leverButton.OnClick.Add(scene.LeverClicked);
    }
}
