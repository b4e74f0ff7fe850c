using System.Globalization;
using System.Numerics;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The baking tray with six paper cups, two rows of three, seen from above and in front (a 900×600
/// frame). Each cup is a mold of the pouring scene ("Mold n", a box trigger, "Mold Inside" with its
/// batter, hidden below until poured), then the pleated front of the paper, the baked top (invisible
/// until the oven bakes it) and "Toppings", where the toppings land. The pouring and the baking scenes
/// build the same tray.
/// </summary>
internal static class MuffinTrayLayout
{
    public const string Name = "Muffin Tray";
    public const string Art = "Muffins/";
    public const string BatterName = "Batter";
    public const string BakedTopName = "Muffin Top";
    public const string ToppingsName = "Toppings";
    public const string ToppingTemplateName = "Topping";
    public const int CupCount = 6;

    /// <summary>The batter's local y when poured full (the pouring scene fills it to there).</summary>
    public const float BatterFullY = 15f;

    /// <summary>How far the toppings ride up as the batter rises into its dome.</summary>
    public const float RiseY = 52f;

    public static Vector2 Size => new(900f, 600f);

    private static Vector2 TriggerSize => new(200f, 150f);

    private const float BatterHiddenY = -110f;
    private static Vector2 InsideAt => new(0f, 8f);
    private static Vector2 InsideSize => new(220f, 140f);
    private const float BakedTopY = -20f;
    private const float ToppingY = 22f;

    private static readonly Vector2[] CupAt =
    [
        new(-280f, 105f), new(0f, 105f), new(280f, 105f),
        new(-280f, -125f), new(0f, -125f), new(280f, -125f),
    ];

    /// <summary>The tray under <paramref name="parent"/>, its cups (back row first) returned with it.</summary>
    public static (Node Tray, IReadOnlyList<Node> Cups) Build(Node parent)
    {
        var tray = parent.Add(Name).Sized(Size.X, Size.Y).Picture(Art + "tray");
        var cups = new List<Node>();
        for (int i = 0; i < CupCount; i++)
        {
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var cup = tray.Add(PouringScene.MoldNamePart + " " + number).Picture(Art + "Cup/back").At(CupAt[i].X, CupAt[i].Y);
            // The trigger is the cup's opening, so the bowl over one cup does not touch the next row's.
            cup.Attach<BoxCollider2D>().Size = TriggerSize;
            var inside = cup.Add(PouringScene.MoldInsideName).Sized(InsideSize.X, InsideSize.Y).At(InsideAt.X, InsideAt.Y).With<RectMask>();
            inside.Add(BatterName).Picture(Art + "Cup/batter").At(0f, BatterHiddenY);
            cup.Add("Cup Front").Picture(Art + "Cup/front");
            cup.Add(BakedTopName).Pivoted(0.5f, 0f).Picture(Art + "Cup/baked").At(0f, BakedTopY).Tinted(Color.Clear);
            var toppings = cup.Add(ToppingsName).At(0f, ToppingY);
            toppings.Add(ToppingTemplateName).Picture(MuffinToppings.Art + "Images/1").Inactive();
            cups.Add(cup);
        }

        return (tray, cups);
    }

    /// <summary>Shows a cup already full of raw batter, as the pouring left it.</summary>
    public static void Fill(Node cup) => Batter(cup).LocalPosition = new Vector3(0f, BatterFullY, 0f);

    public static Node Batter(Node cup) => cup.Find(PouringScene.MoldInsideName)!.GetChild(0);

    public static Node BakedTop(Node cup) => cup.Find(BakedTopName)!;

    public static Node Toppings(Node cup) => cup.Find(ToppingsName)!;

    /// <summary>
    /// Puts topping <paramref name="choice"/> on <paramref name="cup"/> the way the topping bar does: the raw
    /// picture named "n-Topping", with its baked picture (child "n") on it, almost invisible.
    /// </summary>
    public static Node AddTopping(Node cup, int choice)
    {
        string number = choice.ToString(CultureInfo.InvariantCulture);
        var piece = Toppings(cup).Add(number + "-" + MuffinToppings.ItemName).Picture(MuffinToppings.Picture(choice));
        piece.Add(number).Picture(MuffinToppings.BakedPicture(choice)).Tinted(DecorationItem.BakedTint);
        return piece;
    }

    /// <summary>The toppings on a cup (the template left out).</summary>
    public static IEnumerable<Node> ToppingPieces(Node cup) =>
        Toppings(cup).Children.Where(child => !child.IsDestroyed && child.Name != ToppingTemplateName);
}
