using System.Globalization;
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Engine;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// The pancake making scene: the frying scenes' hob with its switch and the pan in the middle,
/// the oil bottle on the right, where the batter bowl (with its ladle, the scene's "Spoon") comes in for
/// each pancake, the spatula below it, the plate waiting out of view on the left, and the frying bar over
/// the pan. The sides stand just inside the 4:3 safe area, so what is taken from them is whole on every
/// screen.
/// </summary>
public static class PancakeMakingSceneLayout
{
    private const string Art = "Pancakes/Stove/";
    private static Vector2 PanAt => new(0f, -190f);
    private const float BowlScale = 0.55f;
    private static Vector2 LadleInBowl => new(20f, 70f);
    private const float StackStep = 30f;
    private const float StackBottom = 6f;

    // The batter bowl (and the oil bottle) stand at x 139 of the right side; the bowl leaves to 600 (or
    // further). The ladle pours from (8, 200) under the pan, its batter sinking to −54; the spatula flips
    // a pancake from (81, 88) off its centre.
    private const float BowlShownX = 139f;
    private const float BowlOutX = 600f;
    private static Vector2 SpoonPourPosition => new(8f, 200f);
    private const float SpoonEmptyY = -54f;
    private static Vector3 SpatulaFlipPosition => new(81f, 88f, 0f);

    // The ladle's drip hangs 20 right of the ladle's middle, so its batter meets the pan at local x 28.
    private const float BatterLandsX = 28f;
    private const float PancakeWidth = 340f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        // The right side comes before the pan, so the bottle is found before the pan's oil layer of the same name.
        Node right = null!;
        var hob = StoveLayout.BuildHob(canvas, PanAt, "Power Switch",
            () => right = canvas.Add("Right Side").At(SafeArea.HalfWidth - (230f + BowlShownX), -120f));
        var pan = hob.Pan;
        var bottle = PancakeItemLayout.Build(right, PancakeMakingScene.OilName, Art + "oil-bottle", null, "Pan");
        bottle.Node.At(BowlShownX, 10f);
        AddFall(bottle.Node, new Vector2(0f, 138f), "Pancakes/Pour/oil-stream", Color.FromHex("#FFD23F"), StoveLayout.OilTipAngle,
            StoveScene.OilSpreadDelay + StoveScene.OilSpreadSeconds);
        bottle.canAnimate = true;

        var (bowl, spoon) = BuildBatterBowl(right);
        var spatulaSide = canvas.Add("Spatula Side").At(SafeArea.HalfWidth - (200f + StoveLayout.SpatulaShownX), -330f);
        var spatula = PancakeItemLayout.Build(spatulaSide, PancakeMakingScene.SpatulaName, Art + "spatula", Art + "spatula-shadow",
            PancakeMakingScene.PancakeName, "Plate");
        spatula.Node.Add(PancakeMakingScene.PancakeName).Picture(Art + "pancake-on-spatula").At(-80f, 16f).Inactive();

        // The pancake grows from where the ladle's batter lands and ends in the pan's middle.
        float spreadPivotX = 0.5f + BatterLandsX / PancakeWidth;
        var cake = pan.Add(PancakeMakingScene.PancakeName).Picture(Art + "pancake-raw").Pivoted(spreadPivotX, 0.5f)
            .At(BatterLandsX, StoveLayout.PanInsideY).Inactive();
        cake.Attach<BoxCollider2D>();
        cake.Add("Fried Side").Picture(Art + "pancake-fried");

        // The plate stands at the back of the worktop, over the hob's switch rather than on it.
        var left = canvas.Add("Left Side").At(-SafeArea.HalfWidth + 250f - StoveLayout.PlateShownX, -150f);
        var plate = left.Add("Plate").Picture(Art + "plate").Scaled(0.8f);
        plate.Attach<BoxCollider2D>();
        var stack = plate.Add("Stack");
        for (int k = 0; k < PancakeMakingScene.PancakesToMake; k++)
        {
            stack.Add("Stacked Pancake " + (k + 1).ToString(CultureInfo.InvariantCulture)).Picture(Art + "stacked-pancake")
                .At(0f, StackBottom + StackStep * k).Inactive();
        }

        var (bar, filler, marker) = ProgressBarLayout.Pancake.Build(canvas, PanAt.X, StoveLayout.ProgressY);
        var resources = game.Resources();
        var chrome = SceneChrome.Build(canvas);
        var scene = chrome.AddController<PancakeMakingScene>(c =>
        {
            StoveLayout.JoinHob(c, hob);
            c.oilBottle = bottle;
            c.bowl = bowl;
            c.spoon = spoon;
            c.plate = plate;
            c.spatula = spatula;
            c.progressBar = bar;
            c.progressBarFiller = filler;
            c.progressBarFillerItem = marker;
            c.tongSound = resources.LoadSound(SoundNames.SpatulaScrape);
            c.oilSound = resources.LoadSound(SoundNames.OilSizzlePour);
            c.placeSound = resources.LoadSound(SoundNames.PlatePlace);
            c.bowlShownX = BowlShownX;
            c.spoonPourPosition = SpoonPourPosition;
            c.spoonEmptyY = SpoonEmptyY;
            c.spatulaFlipPosition = SpatulaFlipPosition;
        });

        // Everything that waits out of view waits past the edge of the widest screen.
        scene.bowlHiddenX = OffScreen.Right(right, 170f, BowlOutX);
        bowl.LocalPosition = bowl.LocalPosition with { X = scene.bowlHiddenX };
        scene.oilBottleHiddenX = OffScreen.Right(pan, 120f, StoveLayout.OilOutX);
        spatula.Node.LocalPosition = spatula.Node.LocalPosition with { X = OffScreen.Right(spatulaSide, 190f, 600f) };
        plate.LocalPosition = plate.LocalPosition with { X = OffScreen.Left(left, 230f, -600f) };
    }

    // The mixing bowl drawn small around its ladle, which rests in the batter and pours over the pan.
    private static (Node Bowl, Item Spoon) BuildBatterBowl(Node side)
    {
        var bowl = side.Add("Batter Bowl").At(BowlShownX, 0f);
        bowl.Add("Shadow").Picture("Pancakes/Bowl/shadow").Scaled(BowlScale);
        bowl.Add("Back").Picture("Pancakes/Bowl/back").Scaled(BowlScale);
        bowl.Add("Batter").Picture("Pancakes/Mixture/6").Scaled(BowlScale);
        var spoon = PancakeItemLayout.Build(bowl, PancakeMakingScene.SpoonName, Art + "ladle", null, "Pan");
        spoon.Node.At(LadleInBowl.X, LadleInBowl.Y);
        var inCup = spoon.Node.Add(PancakeMakingScene.BatterName).Sized(180f, 60f).At(20f, -64f).With<RectMask>();
        inCup.Add("Batter In Ladle").Picture(Art + "ladle-batter");
        spoon.Node.Add(PancakeMakingScene.DripName).Picture(Art + "drip").Pivoted(0.5f, 1f).At(20f, -140f).Scaled(1f, 0f);
        spoon.Node.Add(PancakeMakingScene.SecondDripName).Picture(Art + "drip").Pivoted(0.5f, 1f).At(20f, -150f).Inactive();
        bowl.Add("Front").Picture("Pancakes/Bowl/front").Scaled(BowlScale);
        return (bowl, spoon);
    }

    // The bottle's drops and stream from its mouth, straight down once it has tipped.
    private static void AddFall(Node vessel, Vector2 mouthAt, string streamPicture, Color colour, float tipAngle, float seconds)
    {
        var mouth = vessel.Add("Drops").At(mouthAt.X, mouthAt.Y);
        new FallingDrops { Colour = colour, Direction = 270f - tipAngle, Seconds = seconds, Rate = 18f, Size = new(0.12f, 0.2f) }.AddTo(mouth);
        var pour = mouth.Attach<PourStream>();
        pour.stream = mouth.Add("Stream").Pivoted(0.5f, 1f).Picture(streamPicture).Inactive();
        pour.stream.LocalPosition = Vector3.Zero;
        pour.length = 240f;
    }
}
