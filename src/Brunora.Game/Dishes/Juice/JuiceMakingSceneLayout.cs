using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// "JuiceMakingScene": on the kitchen table the squeezer, side on like the rest of the kitchen (a cup on a
/// stand, its turning head the first child, carrying the ridged reamer), its spout over the empty jug; the
/// plate with two orange halves ("1" and "2") waits out of view on the left. While a half is squeezed the
/// juice runs from the spout down onto the juice in the jug. The peels wait hidden on the reamer, each on
/// a resting body that the scene wakes to fling it.
/// </summary>
public static class JuiceMakingSceneLayout
{
    public const string JugName = "Jug";
    public const string PlateName = "Plate";

    private const string Art = "Juice/Making/";
    // The squeezer's place is its reamer's (the pivot of its 440×520 picture, at 205, 95 of it), so the hint
    // ends on the reamer; its foot stands on the table and its spout's tip is just over the jug's mouth.
    // Its parts stand from the picture's centre, the front on it.
    private static Vector2 SqueezerAt => new(212f, 40f);
    private const float SqueezerScale = 0.9f;
    private static Vector2 SqueezerPivot => new(205f / 440f, 1f - 95f / 520f);
    private static Vector2 ReamerAt => new(-15f, 165f);
    private static Vector2 SpoutAt => new(210f, 106f);
    // The pool in the cup's opening (its rim's centre at −10, 114) at its highest, and how far under that it starts.
    private static Vector2 CupJuiceAt => new(-10f, 110f);
    private const float CupJuiceDepth = 16f;
    private static Vector2 DropSize => new(340f, 340f);
    private static Vector2 JugAt => new(450f, -160f);
    private const float JugScale = 0.9f;
    private static Vector2 PlateAt => new(-420f, -330f);
    private const float PlateScale = 0.85f;
    // Apart and big enough (over 140 on the screen) for a small finger to take either.
    private static readonly Vector2[] HalfPlaces = [new(-110f, 50f), new(110f, 50f)];
    private const float HalfScale = 1.05f;

    // Two squeezes of 85 fill the jug, so it starts two squeezes below full (hidden under its mask).
    private const float JuicePerHalf = 85f;
    private const float EmptyJugJuiceY = -2f * JuicePerHalf;

    // Each squeeze turns the squeezer's head half round.
    private const float HeadTurn = 180f;

    // The drag hint from a half to the squeezer's head, world units.
    private static Vector3 HelpFromOffset => new(-0.75f, -0.5f, 0f);
    private static Vector3 HelpToOffset => new(-0.55f, -0.25f, 0f);

    // Heavy enough that the scene's push flings a peel up and off the screen's right, not into orbit.
    private const float PeelMass = 1000f;
    private const float PeelInertia = 100f;

    // The peel sits over the reamer's top, so the ridges below it show turning; drawn in squeezer units.
    private const float PeelScale = SqueezerScale;
    private const float PeelY = 25f * SqueezerScale;

    // The squeezer's trickle makes a smaller splash than a pour.
    private const float SplashScale = 0.7f;

    // Twelve ridges round the reamer, drawn at three shares of a ridge.
    private const int ReamerTurns = 3;
    private const float RidgeDegrees = 360f / 12f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.FruitCounter);

        var (_, jugJuice, _) = JugLayout.Build(canvas, JugName, JugAt, JugScale, EmptyJugJuiceY);

        var squeezer = canvas.Add(JuiceMakingScene.SqueezerName).Picture(Art + "squeezer").Pivoted(SqueezerPivot.X, SqueezerPivot.Y)
            .At(SqueezerAt.X, SqueezerAt.Y).Scaled(SqueezerScale);
        var reamer = squeezer.Add("Head").At(ReamerAt.X, ReamerAt.Y).Add("Reamer").Picture(Art + "reamer-1");
        var spin = reamer.Attach<SpinningReamer>();
        spin.ridgeDegrees = RidgeDegrees;
        for (int n = 1; n <= ReamerTurns; n++)
        {
            spin.turns.Add(game.Resources().LoadSprite(Art + "reamer-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // Over the reamer's foot and under the cup's near wall, the juice gathers while the head turns.
        var cup = squeezer.Add("Cup Juice").At(CupJuiceAt.X, 0f).Attach<SqueezerCupJuice>();
        cup.pool = cup.Node.Add("Pool").Picture(Art + "cup-juice").Inactive();
        (cup.head, cup.squeezeTurn, cup.fullY, cup.depth) = (reamer.Parent, HeadTurn, CupJuiceAt.Y, CupJuiceDepth);
        squeezer.Add("Front").Picture(Art + "squeezer-front");
        squeezer.Attach<BoxCollider2D>().Size = DropSize;

        // The juice runs from the spout for as long as the head turns, down to the juice in the jug.
        var spout = squeezer.Add("Spout").At(SpoutAt.X, SpoutAt.Y);
        var juiceStream = (FallingDrops.Stream with
        {
            Colour = JugLayout.Juice,
            Seconds = JuiceMakingScene.SqueezeSeconds,
            Rate = 14f,
            Size = new(0.1f, 0.18f),
        }).AddTo(spout);
        var stream = spout.Attach<PourStream>();
        stream.stream = squeezer.Add("Stream").Pivoted(0.5f, 1f).Picture(Art + "stream").At(SpoutAt.X, SpoutAt.Y).Inactive();
        stream.surface = jugJuice.GetComponent<LiquidColumn>()!.surface;
        stream.splash = PourSplash.AddTo(squeezer, JugLayout.Juice, SplashScale);

        var peels = canvas.Add("Fruit Pieces").At(SqueezerAt.X, SqueezerAt.Y + PeelY);
        for (int i = 0; i < HalfPlaces.Length; i++)
        {
            var peel = peels.Add("Peel " + (i + 1)).Picture(Art + "peel").Scaled(PeelScale).Inactive();
            var body = peel.Attach<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Mass = PeelMass;
            body.Inertia = PeelInertia;
        }

        var fruits = canvas.Add("Fruits").At(PlateAt.X, PlateAt.Y);
        var plate = fruits.Add(PlateName).Picture(Art + "plate").Scaled(PlateScale);
        plate.Add("Help Start").At(HalfPlaces[0].X, HalfPlaces[0].Y);
        for (int i = 0; i < HalfPlaces.Length; i++)
        {
            var half = plate.Add((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Picture(Art + "half", raycast: true).At(HalfPlaces[i].X, HalfPlaces[i].Y).Scaled(HalfScale);
            half.Attach<BoxCollider2D>();
            half.Attach<Item>().itemsToInteractWith.Add(JuiceMakingScene.SqueezerName);
        }

        plate.LocalPosition = plate.LocalPosition with { X = OffScreen.Left(fruits, 230f * PlateScale, -900f) };

        var blocker = canvas.Add("Blocker").Stretched().Fill(Color.Clear, raycast: true);
        SceneChrome.Build(canvas).AddController<JuiceMakingScene>(c =>
        {
            c.squeezer = squeezer;
            c.squeezerStream = juiceStream;
            c.jugJuice = jugJuice;
            c.fruits = fruits;
            c.fruitsPcs = peels;
            c.blocker = blocker;
            c.squeezingSound = game.Resources().LoadSound(SoundNames.FruitSqueeze);
            c.headTurn = HeadTurn;
            c.juicePerHalf = JuicePerHalf;
            c.helpFromOffset = HelpFromOffset;
            c.helpToOffset = HelpToOffset;
        });
    }
}
