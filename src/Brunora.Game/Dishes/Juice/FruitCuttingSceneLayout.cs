using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// "FruitCuttingScene": a kitchen table with the chopping board on the left, four fruits on the right and
/// the knife on its rack on the wall. On the board wait each fruit's whole copy (with its dotted cut line
/// hanging from the fruit's top) and its sliced copy, all hidden, drawn at <see cref="OnBoardScale"/>.
/// </summary>
public static class FruitCuttingSceneLayout
{
    /// <summary>The fruits, by their item names; their pictures are the same names in lower case.</summary>
    public static IReadOnlyList<string> Fruits { get; } = ["Orange", "Apple", "Strawberry", "Watermelon"];

    // The juice that splashes from each fruit's cut.
    private static Dictionary<string, Color> JuiceColours => new()
    {
        ["Orange"] = Color.FromHex("#FFA024"),
        ["Apple"] = Color.FromHex("#E3D65A"),
        ["Strawberry"] = Color.FromHex("#EE3352"),
        ["Watermelon"] = Color.FromHex("#FF4F6B"),
    };

    public const string KnifeName = "Knife";
    public const float OnBoardScale = 1.3f;

    private const string Art = "Juice/";
    private static Vector2 BoardAt => new(-260f, -250f);
    private const float BoardScale = 0.95f;
    private static Vector2 OnBoardOffset => new(0f, 30f);

    // The fruits stand on the table in two rows, the back row a little smaller.
    private static readonly Vector2[] FruitPlaces = [new(320f, -165f), new(520f, -165f), new(350f, -370f), new(560f, -370f)];
    private static readonly float[] FruitScales = [0.95f, 0.95f, 1.05f, 1.05f];
    private static Vector2 FruitSize => new(200f, 200f);
    private const float FruitShadowY = -86f;

    // The cut line hangs from just above the fruit's top (local y +70; its bottom is at −86), so it grows downwards.
    private static Vector2 LineAt => new(0f, 84f);

    // The knife starts its cut at (38, −35) from the line, lifts by 50 turning to −8°, then cuts through
    // (14, −230) turning to 48°.
    private static Vector2 KnifeFromLine => new(38f, -35f);
    private const float KnifeLift = 50f;
    private const float KnifeStartAngle = -8f;
    private const float KnifeEndAngle = 48f;
    private static Vector2 CutTravel => new(14f, -230f);

    // The hints: from the first fruit to the board, and from the knife to the fruit on the board, world units.
    private static Vector3 BoardHelpOffset => new(-0.75f, -0.5f, 0f);
    private static Vector3 KnifeHelpFromOffset => new(-0.75f, -0.5f, 0f);
    private static Vector3 KnifeHelpToOffset => new(-0.75f, -0.25f, 0f);

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.FruitCounter);

        canvas.Add("Knife Rack").Picture(Art + "Cutting/knife-rack").At(60f, 120f);
        var board = canvas.Add(FruitCuttingScene.BoardName).Picture(Art + "Cutting/board").At(BoardAt.X, BoardAt.Y).Scaled(BoardScale);
        board.Attach<BoxCollider2D>();

        var wholes = canvas.Add("Fruits On Board").At(BoardAt.X + OnBoardOffset.X, BoardAt.Y + OnBoardOffset.Y).Scaled(OnBoardScale);
        var sliced = canvas.Add("Sliced Fruits On Board").At(BoardAt.X + OnBoardOffset.X, BoardAt.Y + OnBoardOffset.Y).Scaled(OnBoardScale);
        foreach (var fruit in Fruits)
        {
            var whole = wholes.Add(fruit).Picture(Art + "Fruits/Whole/" + fruit.ToLowerInvariant()).Inactive();
            var line = whole.Add(FruitCuttingScene.DottedLineName).Picture(Art + "Cutting/dotted-line").Pivoted(0.5f, 1f).At(LineAt.X, LineAt.Y)
                .Scaled(1f, 0f);
            line.Attach<BoxCollider2D>();
            sliced.Add(fruit).Picture(Art + "Fruits/Sliced/" + fruit.ToLowerInvariant()).Inactive();
        }

        var knife = canvas.Add(KnifeName).Picture(Art + "Cutting/knife", raycast: true).At(60f, 106f);
        knife.Attach<BoxCollider2D>();
        var knifeItem = knife.Attach<Item>();
        knifeItem.canDrag = false;
        knifeItem.canAnimate = true;
        knifeItem.animType = AnimationType.Scale;
        knifeItem.itemsToInteractWith.Add(FruitCuttingScene.DottedLineName);

        var fruitItems = new List<Node>();
        for (int i = 0; i < Fruits.Count; i++)
        {
            fruitItems.Add(FruitItem(canvas, Fruits[i], FruitPlaces[i], FruitScales[i]));
        }

        var chrome = SceneChrome.Build(canvas);
        chrome.Help.Node.Position = fruitItems[0].Position; // the first hint starts on the orange
        var resources = game.Resources();
        chrome.AddController<FruitCuttingScene>(c =>
        {
            c.choppinBoard = board;
            c.fruitsOnBoard = wholes;
            c.slicedFruitsOnBoard = sliced;
            c.knife = knifeItem;
            c.placeSound = resources.LoadSound(SoundNames.VegetablePlop);
            c.cuttingSound = resources.LoadSound(SoundNames.KnifeCut);
            c.juiceColours = JuiceColours;
            c.knifeFromLine = KnifeFromLine;
            c.knifeLift = KnifeLift;
            c.knifeStartAngle = KnifeStartAngle;
            c.knifeEndAngle = KnifeEndAngle;
            c.cutTravel = CutTravel;
            c.boardHelpOffset = BoardHelpOffset;
            c.knifeHelpFromOffset = KnifeHelpFromOffset;
            c.knifeHelpToOffset = KnifeHelpToOffset;
        });
    }

    // A draggable fruit with its shadow; the fruit is drawn again over the shadow ("Image"), as items with shadows are.
    private static Node FruitItem(Node canvas, string name, Vector2 at, float scale)
    {
        string picture = Art + "Fruits/Whole/" + name.ToLowerInvariant();
        var node = canvas.Add(name).Picture(picture, raycast: true).At(at.X, at.Y).Scaled(scale);
        node.Add("Shadow").Picture(Art + "Fruits/shadow").At(0f, FruitShadowY);
        node.Add("Image").Picture(picture).Sized(FruitSize.X, FruitSize.Y);
        node.Attach<BoxCollider2D>();
        var item = node.Attach<Item>();
        item.itemsToInteractWith.Add(FruitCuttingScene.BoardName);
        return node;
    }
}
