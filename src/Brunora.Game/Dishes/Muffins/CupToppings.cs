using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Hints;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// Topping the raw batter once every cup is full: the topping bar rises into view, and each thumbnail
/// tapped drops its topping onto the next cup in turn (round the tray again after the sixth, a cup's
/// earlier topping making way). The batch remembers every cup's topping for the oven.
/// </summary>
public sealed class CupToppings : Component
{
    public const float BarRiseSeconds = 0.5f;
    public const float DropHeight = 160f;
    public const float DropSeconds = 0.45f;
    public const float HintDelay = 1f;

    /// <summary>The topping category; its choices add a piece to the template of the cup whose turn it is.</summary>
    public DecorationItem? toppings;

    /// <summary>The thumbnail strip, below the screen until the cups are full.</summary>
    public Node? bar;

    /// <summary>Local y of <see cref="bar"/> in view.</summary>
    public float barShownY;

    /// <summary>The cups in turn order.</summary>
    public List<Node> cups = [];

    /// <summary>The scene's hint hand: it taps the first thumbnail until a topping is chosen.</summary>
    public Help? help;

    private int nextCup;
    private bool shown;

    /// <summary>Index of the cup the next topping drops on.</summary>
    public int NextCup => nextCup;

    protected override void Start()
    {
        MuffinBatch.Of(Game).Clear();
        if (toppings is not null)
        {
            toppings.additionalEvent.Add(ToppingChosen);
            AimAt(0);
        }
    }

    /// <summary>The bar comes up with the toppings in it, and the hint taps the first one.</summary>
    public void Show()
    {
        if (shown || bar is null || toppings is null)
        {
            return;
        }

        shown = true;
        bar.SetActive(true);
        bar.TweenLocalMoveY(barShownY, BarRiseSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            toppings.ShowSubItems();
            if (help is not null && toppings.subItemsGrid is { ChildCount: > 0 } grid)
            {
                help.Node.Position = grid.GetChild(0).Position;
                help.ShowBlinkHelp(HintDelay);
            }
        });
    }

    // The piece the bar just added drops onto its cup; the cup keeps one topping.
    private void ToppingChosen()
    {
        help?.StopHelp();
        var item = this.Require(toppings);
        if (item.SubItems.Count == 0 || cups.Count == 0)
        {
            return;
        }

        var piece = item.SubItems[^1];
        var cup = cups[nextCup];
        foreach (var earlier in MuffinTrayLayout.ToppingPieces(cup).Where(p => p != piece).ToArray())
        {
            earlier.Destroy();
        }

        piece.TweenLocalMoveY(piece.LocalPosition.Y, DropSeconds).From(piece.LocalPosition.Y + DropHeight).SetEase(Ease.OutBounce);
        MuffinBatch.Of(Game).Top(nextCup, item.selectedSubItemNum);
        AimAt((nextCup + 1) % cups.Count);
    }

    private void AimAt(int cup)
    {
        nextCup = cup;
        if (toppings is not null && cups.Count > 0)
        {
            toppings.respectiveItem = MuffinTrayLayout.Toppings(cups[cup]).Find(MuffinTrayLayout.ToppingTemplateName);
        }
    }
}
