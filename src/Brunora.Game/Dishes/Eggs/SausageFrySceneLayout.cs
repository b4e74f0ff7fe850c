using System.Globalization;
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Physics;
using Brunora.Engine;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Navigation;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// "SausageFryScene": the stove; in the pan one hidden group per sausage set (the hub's four kinds), two
/// jittering sausages each with their browned side; the set panel above; the plate showing the hub's
/// sausages one by one, and the spatula carrying one sausage of the set.
/// </summary>
public static class SausageFrySceneLayout
{
    public const int SetCount = EggPlateLayout.SausageSets;
    public const string SetButtonName = "Sausages";
    private const string SetGroupName = "Set";
    private const float CarriedScale = 0.8f;
    private const float SausageScale = 1.3f;
    private const float PlatedScale = 1.8f;

    // Where the pair lies in the plated pictures, from the plate's centre.
    private static Vector2 PlatedOffset => new(110f, -90f);

    // The spatula turns a sausage from (105, 70) off its place.
    private static Vector2 SpatulaOnSausage => new(105f, 70f);

    // Where the two sausages lie in the pan, from its inside's centre.
    private static readonly Vector2[] Places = [new(-70f, 45f), new(70f, -45f)];

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        var stove = StoveLayout.Build(canvas, [SausageFryScene.SetTargetName, "1", "2", StoveLayout.PlateName]);
        var resources = game.Resources();

        var panSausages = stove.Pan.Add("Pan Sausages").At(0f, StoveLayout.PanInsideY);
        // The plated pictures hold the pair small in the plate's corner; drawn bigger and in the middle they
        // are the size they were in the pan.
        var plateSets = stove.Plate.Add(SausageFryScene.SausagesChildName).At(-PlatedOffset.X * PlatedScale, -PlatedOffset.Y * PlatedScale).Scaled(PlatedScale);
        var carried = stove.Spatula.Node.Add(SausageFryScene.SausagesChildName).At(StoveLayout.BladeX, 10f).Scaled(CarriedScale);
        for (int n = 1; n <= SetCount; n++)
        {
            string num = n.ToString(CultureInfo.InvariantCulture);
            var set = panSausages.Add(SausageFryScene.SetTargetName).Sized(420f, 260f).Turned(-12f).Scaled(SausageScale).Inactive();
            set.Attach<BoxCollider2D>();
            var plated = plateSets.Add(SetGroupName + " " + num);
            for (int k = 1; k <= SausageFryScene.SausagesPerSet; k++)
            {
                string name = k.ToString(CultureInfo.InvariantCulture);
                var sausage = set.Add(name).Picture("Eggs/Sausages/Raw/" + num).At(Places[k - 1].X, Places[k - 1].Y);
                sausage.Add("Browned").Picture("Eggs/Sausages/Cooked/" + num).Inactive();
                sausage.Attach<BoxCollider2D>().Size = new Vector2(200f, 90f);
                var wiggle = sausage.Attach<Wiggle>();
                wiggle.distance = new Vector3(0f, 4f, 0f);
                wiggle.speed = 0.18f;
                plated.Add("Plated " + name).Picture("Eggs/Sausages/Plated/" + num + "-" + name).Inactive();
            }

            carried.Add(SetGroupName + " " + num).Picture("Eggs/Sausages/Cooked/" + num).Inactive();
        }

        SausageFryScene? scene = null;
        var (panel, setButtons) = ChoicePanelLayout.Build(canvas, "Sausage Sets", SetButtonName, SetCount,
            n => "Eggs/Sausages/Thumbs/" + n.ToString(CultureInfo.InvariantCulture), n => scene?.SausageClicked(n), nested: true);
        ChoicePanelLayout.AddBlocker(panel, SausageFryScene.BlockerName);

        var chrome = SceneChrome.Build(canvas);
        chrome.Nudge.choices.AddRange(ChoicePanelLayout.ButtonsOf(setButtons, SetButtonName));
        scene = chrome.AddController<SausageFryScene>(c =>
        {
            stove.Join(c);
            c.sausages = panel;
            c.setsShownY = ChoicePanelLayout.ShownY;
            c.setsHiddenY = ChoicePanelLayout.HiddenY;
            c.spatulaOnSausage = SpatulaOnSausage;
            c.panSausages = panSausages;
            c.tongSound = resources.LoadSound(SoundNames.Tongs);
            c.sausageSound = resources.LoadSound(SoundNames.MoldClick);
            c.placeSound = resources.LoadSound(SoundNames.PlatePlace);
            // The sausages' sizzle is played once, so it is the long clip that lasts both sides.
            c.frySound = resources.LoadSound(SoundNames.SausageSizzle);
        });
    }
}
