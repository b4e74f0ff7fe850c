using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Navigation;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// "OmeletteFryingScene": the stove; in the pan the omelette (grown from nothing as the eggs pour) with
/// its browned side; the bowl of beaten eggs on the counter and the same bowl tipped over the pan, with
/// its sinking mix and its stream; the plate showing the hub's omelette, and the spatula carrying it.
/// </summary>
public static class OmeletteFryingSceneLayout
{
    // The empty bowl leaves to local x 560 of the canvas (or further); its batter sinks to −111 as it pours;
    // the spatula turns the omelette from (81, 88) off its centre.
    private const float BowlOutX = 560f;
    private const float BatterEmptyY = -111f;
    private static Vector3 SpatulaTurnPosition => new(81f, 88f, 0f);

    public const string OmeletteName = "Omlette In Pan";
    private const string Art = "Omelette/";
    private const string BowlArt = "Pancakes/Bowl/";
    private const float BowlScale = 0.42f;
    private const float OmeletteWidth = 400f;

    // The pour spreads from where the stream lands, right of the pan's middle; the turn recentres it.
    private const float SpreadPivotX = 0.64f;
    private static Vector2 PouringAt => new(-190f, 90f);
    private const float StreamLength = 300f;
    private const float PouringTilt = 105f;

    private const float PlatedScale = 1.15f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        var stove = StoveLayout.Build(canvas, [OmeletteName, StoveLayout.PlateName]);
        var pan = stove.Pan;
        var resources = game.Resources();

        var omelette = pan.Add(OmeletteName).Picture(Art + "Pan/raw").Pivoted(SpreadPivotX, 0.5f).Scaled(0f);
        omelette.AnchoredPosition = new Vector2((SpreadPivotX - 0.5f) * OmeletteWidth, StoveLayout.PanInsideY);
        omelette.Add("Browned").Picture(Art + "Pan/cooked").Inactive();
        omelette.Attach<BoxCollider2D>();

        var bowl = canvas.Add(OmletteFryingScene.BowlName).Picture(BowlArt + "back", raycast: true).At(470f, -300f).Scaled(BowlScale);
        bowl.Add("Beaten Eggs").Picture(OmeletteMixingSceneLayout.MixturePath + OmeletteMixingSceneLayout.MixtureFrames);
        bowl.Add("Bowl Front").Picture(BowlArt + "front");
        bowl.Attach<BoxCollider2D>();
        var bowlItem = bowl.Attach<Item>();
        bowlItem.canDrag = false;
        bowlItem.canAnimate = true;
        bowlItem.animType = AnimationType.Scale;
        bowlItem.itemsToInteractWith.Add(StoveLayout.PanName);

        var pouring = BuildPouringBowl(canvas);
        // The hub's omelette, whose picture sits left of its frame's middle: moved to the plate's middle, and
        // drawn a little bigger so it matches the one in the pan.
        stove.Plate.Add("Omelette").Picture(HubArt.EggPlate + "omelette").At(77f * PlatedScale, 12f * PlatedScale).Scaled(PlatedScale).Inactive();
        stove.Spatula.Node.Add(OmletteFryingScene.CarriedName).Picture(Art + "Pan/cooked").At(StoveLayout.BladeX, 10f).Scaled(0.5f).Inactive();

        var chrome = SceneChrome.Build(canvas);
        var scene = chrome.AddController<OmletteFryingScene>(c =>
        {
            stove.Join(c);
            c.bowl = bowlItem;
            c.bowlPouring = pouring;
            c.omlette = omelette;
            c.omletteCentre = new Vector2(0f, StoveLayout.PanInsideY);
            c.bowlHiddenX = OffScreen.Right(canvas, 140f, BowlOutX);
            c.batterEmptyY = BatterEmptyY;
            c.spatulaTurnPosition = SpatulaTurnPosition;
            c.tongSound = resources.LoadSound(SoundNames.SpatulaScrape);
            c.placeSound = resources.LoadSound(SoundNames.PlatePlace);
        });
        chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);
    }

    // The bowl tipped over the pan (hidden): its mix sinks behind the front while the stream pours from the lip.
    private static Node BuildPouringBowl(Node canvas)
    {
        var pouring = canvas.Add("Bowl Pouring").At(PouringAt.X, PouringAt.Y).Scaled(BowlScale).Turned(PouringTilt).Inactive();
        pouring.Picture(BowlArt + "back");
        var batter = pouring.Add(OmletteFryingScene.BatterName);
        batter.Add("Level").Picture(OmeletteMixingSceneLayout.MixturePath + OmeletteMixingSceneLayout.MixtureFrames);
        pouring.Add("Bowl Front").Picture(BowlArt + "front");

        // From the low lip straight down into the pan, whatever the tilt.
        var lip = new Vector3(-250f, 80f, 0f);
        var stream = pouring.Add(OmletteFryingScene.DripName).Picture(Art + "Pan/stream").Pivoted(0.5f, 1f).Turned(-PouringTilt).Scaled(0f);
        stream.LocalPosition = lip;
        var end = pouring.Add(OmletteFryingScene.DripEndName).Picture(Art + "Pan/stream").Pivoted(0.5f, 0f).Turned(-PouringTilt).Inactive();
        end.LocalPosition = lip + Vector3.Transform(new Vector3(0f, -StreamLength, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -PouringTilt * MathF.PI / 180f));
        return pouring;
    }
}
