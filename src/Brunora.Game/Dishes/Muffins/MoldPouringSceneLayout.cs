using System.Globalization;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// "MoldPouringScene": three silicone molds in a row on a baking tray, and the bowl of batter on the right
/// of the table, dragged over each mold in turn to fill it. The bowl is the mixing bowl drawn small.
/// </summary>
public static class MoldPouringSceneLayout
{
    public const int MoldCount = 3;
    private const string Art = "Pancakes/";
    private const float BowlScale = 0.55f;
    private const float MoldStep = 300f;
    private const float BatterHiddenY = -60f;
    private static Vector2 MoldInsideAt => new(0f, 40f);
    private static Vector2 MoldInsideSize => new(200f, 100f);
    private static Vector2 LipAt => new(-240f, 70f);
    private const float StreamLength = 420f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table");

        var row = canvas.Add("Molds").At(-200f, -200f);
        row.Add("Tray").Picture(Art + "Molds/tray").At(0f, -40f);
        var molds = new List<Node>();
        var names = new List<string>();
        for (int i = 0; i < MoldCount; i++)
        {
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var mold = row.Add(PouringScene.MoldNamePart + " " + number).Picture($"{Art}Molds/{number}-back").At((i - 1) * MoldStep, 0f);
            mold.Attach<BoxCollider2D>();
            var inside = mold.Add(PouringScene.MoldInsideName).Sized(MoldInsideSize.X, MoldInsideSize.Y).At(MoldInsideAt.X, MoldInsideAt.Y).With<RectMask>();
            inside.Add("Batter").Picture(Art + "Molds/batter").At(0f, BatterHiddenY);
            mold.Add("Mold Front").Picture($"{Art}Molds/{number}");
            molds.Add(mold);
            names.Add(mold.Name);
        }

        var bowl = PancakeItemLayout.Build(canvas, "Batter Bowl", Art + "Bowl/back", null, [.. names]);
        bowl.Node.Add("Shadow").Picture(Art + "Bowl/shadow");
        bowl.Node.At(560f, -110f).Scaled(BowlScale);
        var batter = bowl.Node.Add("Batter").Picture(Art + "Mixture/6");
        bowl.Node.Add("Shine").Picture(Art + "Mixture/shine");
        bowl.Node.Add("Bowl Front").Picture(Art + "Bowl/front");
        AddBatterStream(bowl.Node);
        bowl.canDrag = true;
        bowl.canAnimate = true;

        var chrome = SceneChrome.Build(canvas);
        chrome.AddController<PouringScene>(c =>
        {
            c.bowl = bowl.Node;
            c.molds = molds;
            c.bowlMixture = batter;
            c.pouringSound = game.Resources().LoadSound(SoundNames.BatterPour);
        });
    }

    // Drops and a stream from the bowl's left lip, straight down once it has tipped.
    private static void AddBatterStream(Node bowl)
    {
        var lip = bowl.Add("Batter Drops").At(LipAt.X, LipAt.Y);
        new FallingDrops
        {
            Colour = Color.FromHex("#FBE3A8"),
            Direction = 270f - PouringScene.TipAngle,
            Seconds = PouringScene.FillDelay + PouringScene.FillSeconds,
            Rate = 20f,
            Size = new(0.14f, 0.24f),
        }.AddTo(lip);
        var pour = lip.Attach<PourStream>();
        pour.stream = lip.Add("Stream").Pivoted(0.5f, 1f).Picture(Art + "Pour/batter-stream").Inactive();
        pour.stream.LocalPosition = Vector3.Zero;
        pour.length = StreamLength;
        pour.pictureLength = 300f;
    }
}
