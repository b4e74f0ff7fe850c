using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// "BakingScene": the oven on the left of the worktop, the cooking bar over it, the cooling rack on the
/// right, the oven mitt waiting out of view; the tray, as the pouring table left it (its toppings from
/// the batch), starts in front of the oven. A clear blocker takes the presses while the tray goes in.
/// </summary>
public static class BakingSceneLayout
{
    private static Vector2 OvenAt => new(-250f, 10f);
    private static Vector2 TrayStart => new(-250f, -330f);
    private const float TrayStartScale = 0.62f;
    private static Vector2 RackAt => new(450f, -250f);
    private static Vector2 MittAt => new(520f, 170f);
    private const float ProgressY = 380f; // over the oven, under the banner's strip
    private const float TrayOverRack = 190f;
    private const float TrayOnRackScale = 0.55f;
    private const float SteamRise = 150f;
    private const float SteamFromRack = 330f;
    private const float SteamSeconds = 2.4f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        StoveLayout.AddKitchen(canvas);
        // A worktop oven has no cooker hood over it: the progress bar takes that place.
        canvas.FindDeep("Hood")!.SetActive(false);
        canvas.FindDeep("Hood Chimney")!.SetActive(false);
        var oven = OvenLayout.Build(canvas, OvenAt.X, OvenAt.Y);

        var rackX = MathF.Min(RackAt.X, canvas.Size.X / 2f - 260f);
        var rack = canvas.Add(BakingScene.RackName).At(rackX, RackAt.Y).Picture(MuffinTrayLayout.Art + "rack");
        rack.Attach<BoxCollider2D>();
        var traySpot = rack.Add("Tray Spot").At(0f, TrayOverRack).Scaled(TrayOnRackScale);
        var (tray, cups) = MuffinTrayLayout.Build(canvas);
        tray.At(TrayStart.X, TrayStart.Y).Scaled(TrayStartScale);
        tray.Attach<BoxCollider2D>();
        PutBatchOn(game, cups);
        var steam = SteamCurls(canvas, rack);

        var mitt = canvas.Add(BakingScene.MittName).At(MathF.Min(MittAt.X, canvas.Size.X / 2f - 200f), MittAt.Y)
            .Picture(MuffinTrayLayout.Art + "mitt", raycast: true).Inactive();
        mitt.Attach<BoxCollider2D>();
        var mittItem = mitt.Attach<Item>();
        mittItem.canDrag = false;
        mittItem.canAnimate = true;
        mittItem.animType = AnimationType.Scale;
        mittItem.itemsToInteractWith.AddRange([MuffinTrayLayout.Name, BakingScene.RackName]);

        var progress = ProgressBarLayout.Cooking.Build(canvas, OvenAt.X, ProgressY);
        var blocker = canvas.Add("Blocker").Stretched().Fill(Color.Clear, raycast: true);
        var resources = game.Resources();
        var chrome = SceneChrome.Build(canvas);
        var scene = chrome.AddController<BakingScene>(c =>
        {
            c.blocker = blocker;
            c.tray = tray;
            c.cups = [.. cups];
            c.shelf = oven.Shelf;
            c.door = oven.Door;
            c.handle = oven.Handle;
            c.doorOpenZone = oven.OpenZone;
            c.knob = oven.Knob;
            c.ovenLight = oven.Light;
            c.glow = oven.Glow;
            c.mitt = mittItem;
            c.rack = rack;
            c.rackSpot = traySpot;
            c.steam = steam;
            c.progress = new CookingProgress(progress.Bar, progress.Filler, progress.Marker);
            c.mittHiddenX = OffScreen.Right(canvas, 200f, 1400f);
            c.knobSound = resources.LoadSound(SoundNames.StoveSwitch);
            c.humSound = resources.LoadSound(SoundNames.StoveHum);
            c.bellSound = resources.LoadSound(SoundNames.Ding);
            c.doorSound = resources.LoadSound(SoundNames.OvenDoor);
            c.traySlideSound = resources.LoadSound(SoundNames.TraySlide);
            c.trayPlaceSound = resources.LoadSound(SoundNames.PlatePlace);
        });
        oven.Knob.GetComponent<Button>()!.OnClick.Add(scene.KnobClicked);
        chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);
    }

    // The tray as it was topped on the pouring table: every cup full, each topping where the bar put it.
    private static void PutBatchOn(GameInstance game, IReadOnlyList<Node> cups)
    {
        foreach (var cup in cups)
        {
            MuffinTrayLayout.Fill(cup);
        }

        foreach (var (cup, choice) in MuffinBatch.Of(game).Toppings)
        {
            if (cup < cups.Count)
            {
                MuffinTrayLayout.AddTopping(cups[cup], choice);
            }
        }
    }

    // Three curls over the tray on the rack, hidden until it stands there; each rises and fades, over and over.
    private static List<Node> SteamCurls(Node canvas, Node rack)
    {
        var curls = new List<Node>();
        float[] xs = [-120f, 10f, 130f];
        for (int i = 0; i < xs.Length; i++)
        {
            var curl = canvas.Add("Steam " + (i + 1)).At(rack.LocalPosition.X + xs[i], rack.LocalPosition.Y + SteamFromRack)
                .Picture(MuffinTrayLayout.Art + "steam").Tinted(Color.Clear).Inactive();
            float delay = i * SteamSeconds / xs.Length;
            curl.TweenLocalMoveY(curl.LocalPosition.Y + SteamRise, SteamSeconds).SetDelay(delay).SetLoops(-1);
            curl.GetComponent<Image>()!.TweenAlpha(0.85f, SteamSeconds / 2f).SetDelay(delay).SetLoops(-1, LoopType.PingPong);
            curls.Add(curl);
        }

        return curls;
    }
}
