using System.Globalization;
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Physics;
using Brunora.Engine;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Navigation;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// "EggFryScene": the stove; in the pan the mold mark, the cracking egg and the frying egg of every mold;
/// the egg on the counter; the panel of five molds (the hub's five fried-egg shapes) above; the flying
/// molds over everything; the plate showing the hub's egg pictures and the spatula carrying the same.
/// </summary>
public static class EggFrySceneLayout
{
    public const string EggInPanName = "Egg In Pan";
    public const string MoldsName = "Molds";
    public const string MoldButtonName = "Mold";
    public const int MoldCount = EggPlateLayout.EggShapes;
    private const float CarriedEggScale = 0.62f;
    private const float PlatedEggScale = 1.2f;

    // Where the egg lies in the hub's pictures, from their frame's middle.
    private static Vector2 PlatedEggOffset => new(-80f, -9f);

    // The mold leaves the pan to local x −550 (or further); the egg's hint starts down and left of it.
    private const float MoldOutX = -550f;
    private static Vector3 EggHintFromOffset => new(-0.6f, -0.6f, 0f);

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        var stove = StoveLayout.Build(canvas, [EggInPanName, StoveLayout.PlateName]);
        var pan = stove.Pan;
        var resources = game.Resources();

        pan.Add(EggFryScene.MoldMarkName).At(0f, StoveLayout.PanInsideY);
        var crack = pan.Add("Egg Crack").Picture("Eggs/Crack/1").At(0f, StoveLayout.PanInsideY + 100f).Inactive();
        var eggInPan = pan.Add(EggInPanName).Sized(288f, 248f).At(0f, StoveLayout.PanInsideY);
        eggInPan.Attach<BoxCollider2D>();
        for (int n = 1; n <= MoldCount; n++)
        {
            string num = n.ToString(CultureInfo.InvariantCulture);
            var raw = eggInPan.Add(num).Picture("Eggs/Fried/Raw/" + num).Inactive();
            raw.Add("Browned").Picture("Eggs/Fried/Cooked/" + num).Tinted(Engine.Graphics.Color.Clear);
        }

        var egg = canvas.Add(EggFryScene.EggName).Picture("Eggs/egg", raycast: true).At(420f, -330f);
        egg.Attach<BoxCollider2D>();
        var eggItem = egg.Attach<Item>();
        eggItem.canDrag = false;
        eggItem.canAnimate = true;
        eggItem.animType = AnimationType.Bounce;
        eggItem.itemsToInteractWith.Add(StoveLayout.PanName);

        // The hub's egg pictures hold the egg left of their frame's middle and sized for the hub's plate: drawn
        // bigger and in the middle, the plated egg matches the one that fried in the pan.
        var plateEggs = stove.Plate.Add("Eggs").At(-PlatedEggOffset.X * PlatedEggScale, -PlatedEggOffset.Y * PlatedEggScale).Scaled(PlatedEggScale);
        var carried = stove.Spatula.Node.Add("Eggs").At(StoveLayout.BladeX, 10f).Scaled(CarriedEggScale).Inactive();
        for (int n = 1; n <= MoldCount; n++)
        {
            string num = n.ToString(CultureInfo.InvariantCulture);
            plateEggs.Add(num).Picture(HubArt.EggPlate + "Fried/" + num).Inactive();
            carried.Add(num).Picture("Eggs/Fried/Cooked/" + num).Inactive();
        }

        EggFryScene? scene = null;
        var (molds, moldButtons) = ChoicePanelLayout.Build(canvas, MoldsName, MoldButtonName, MoldCount, n => "Eggs/Molds/Thumbs/" + n.ToString(CultureInfo.InvariantCulture),
            n => scene?.MoldClicked(n));
        ChoicePanelLayout.AddBlocker(molds);
        var panMolds = canvas.Add("Pan Molds");
        for (int n = 1; n <= MoldCount; n++)
        {
            panMolds.Add(n.ToString(CultureInfo.InvariantCulture)).Picture("Eggs/Molds/Pan/" + n.ToString(CultureInfo.InvariantCulture)).Inactive();
        }

        var chrome = SceneChrome.Build(canvas);
        chrome.Nudge.choices.AddRange(ChoicePanelLayout.ButtonsOf(moldButtons, MoldButtonName));
        scene = chrome.AddController<EggFryScene>(c =>
        {
            stove.Join(c);
            c.egg = eggItem;
            c.eggAnimInPan = crack;
            for (int f = 1; f <= 4; f++)
            {
                c.eggAnim.Add(resources.LoadSprite("Eggs/Crack/" + f.ToString(CultureInfo.InvariantCulture))!);
            }

            c.eggInPan = eggInPan;
            c.molds = molds;
            c.moldsShownY = ChoicePanelLayout.ShownY;
            c.moldsHiddenY = ChoicePanelLayout.HiddenY;
            c.eggHintFromOffset = EggHintFromOffset;
            c.panMolds = panMolds;
            c.moldHiddenX = OffScreen.Left(pan, 160f, MoldOutX);
            c.spatulaSound = resources.LoadSound(SoundNames.SpatulaScrape);
            c.eggSound = resources.LoadSound(SoundNames.EggCrack);
            c.moldClickSound = resources.LoadSound(SoundNames.MoldClick);
            c.moldPlaceSound = resources.LoadSound(SoundNames.MoldLand);
        });
        chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);
    }
}
