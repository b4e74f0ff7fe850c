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
/// "JuiceMakingScene": on the kitchen table the squeezer (seen from above, its turning head its first
/// child) and the empty jug; the plate with two orange halves ("1" and "2") waits out of view on the left.
/// The peels wait hidden over the squeezer's head, each on a resting body that the scene wakes to fling it.
/// </summary>
public static class JuiceMakingSceneLayout
{
    public const string JugName = "Jug";
    public const string PlateName = "Plate";

    private const string Art = "Juice/Making/";
    private static Vector2 SqueezerAt => new(-40f, -175f);
    private const float SqueezerScale = 0.9f;
    private static Vector2 HeadAt => new(-10f, 0f);
    private static Vector2 BowlSize => new(340f, 340f);
    private static Vector2 JugAt => new(450f, -160f);
    private const float JugScale = 0.9f;
    private static Vector2 PlateAt => new(-520f, -330f);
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

    // Smaller than the head, so its ridges show turning around the peel.
    private const float PeelScale = 0.75f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.FruitCounter);

        var (_, jugJuice, _) = JugLayout.Build(canvas, JugName, JugAt, JugScale, EmptyJugJuiceY);

        var squeezer = canvas.Add(JuiceMakingScene.SqueezerName).Picture(Art + "squeezer").At(SqueezerAt.X, SqueezerAt.Y).Scaled(SqueezerScale);
        squeezer.Add("Head").Picture(Art + "squeezer-head").At(HeadAt.X, HeadAt.Y);
        var drop = squeezer.Attach<BoxCollider2D>();
        drop.Size = BowlSize;
        drop.Offset = HeadAt;

        var peels = canvas.Add("Fruit Pieces").At(SqueezerAt.X + HeadAt.X * SqueezerScale, SqueezerAt.Y + HeadAt.Y * SqueezerScale);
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
