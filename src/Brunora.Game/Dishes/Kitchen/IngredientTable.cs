using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The table of the mixing-bowl scenes: ingredients wait out of view in pairs, the first of a pair comes in
/// on the right and the second on the left, and each ingredient is an item or holds one.
/// </summary>
internal static class IngredientTable
{
    public const float SlideSeconds = 0.75f;

    /// <summary>
    /// The pair starting at <paramref name="first"/> slides onto the table after <paramref name="delay"/>, to
    /// <paramref name="shownX"/> (right, left); <paramref name="firstArrived"/> runs once the first one is in.
    /// A last ingredient without a partner comes alone.
    /// </summary>
    public static void SlidePairIn(IReadOnlyList<Node> ingredients, int first, float delay, (float Right, float Left) shownX, Action firstArrived)
    {
        ingredients[first].TweenLocalMoveX(shownX.Right, SlideSeconds).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(firstArrived);
        if (first + 1 < ingredients.Count)
        {
            ingredients[first + 1].TweenLocalMoveX(shownX.Left, SlideSeconds).SetEase(Ease.OutBack).SetDelay(delay);
        }
    }

    /// <summary>The ingredient's item may be picked up: it idles, and where it is now is its rest.</summary>
    public static void Offer(Node ingredient)
    {
        var item = ItemOf(ingredient);
        item.EnableDrag(true);
        item.DoAnimate(true);
        item.ResetStartPosition();
    }

    /// <summary>The ingredient is its own item, or holds one: the last among its children.</summary>
    public static Item ItemOf(Node ingredient)
        => ingredient.GetComponent<Item>() ?? ingredient.GetComponentsInChildren<Item>().LastOrDefault()
            ?? throw new InvalidOperationException($"Ingredient '{ingredient.PathName}' has no item.");
}
