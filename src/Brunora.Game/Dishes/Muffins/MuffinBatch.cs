using Brunora.Engine;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The tray being made, between its two scenes: which topping each cup got on the pouring table, so the
/// oven bakes the same tray (a restart of the baking brings the same toppings back). One per game.
/// </summary>
public sealed class MuffinBatch
{
    private readonly SortedDictionary<int, int> toppings = [];

    /// <summary>The game's batch, made empty the first time.</summary>
    public static MuffinBatch Of(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Services.GetOrAdd(() => new MuffinBatch());
    }

    /// <summary>Cup index (from 0) to topping choice (from 1), cups without a topping left out.</summary>
    public IReadOnlyDictionary<int, int> Toppings => toppings;

    /// <summary>A new tray: no toppings.</summary>
    public void Clear() => toppings.Clear();

    /// <summary>Cup <paramref name="cup"/> gets topping <paramref name="choice"/>, in place of any it had.</summary>
    public void Top(int cup, int choice) => toppings[cup] = choice;
}
