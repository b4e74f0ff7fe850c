using Brunora.Engine;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Flow;

/// <summary>
/// The persistent node "Done Items" that carries finished dishes from the recipe scenes back to the hub.
/// The hub finds or makes it and makes it persistent before a dish's first scene; each recipe scene's
/// next handler stores its dish under it by one of the five fixed names. Dishes wait there hidden.
/// </summary>
public static class DoneItems
{
    /// <summary>The node's name; everything finds it by this name.</summary>
    public const string NodeName = "Done Items";

    public const string FinalCereal = "Final Cereal";
    public const string FinalMilk = "Final Milk";
    public const string FinalJuice = "Final Juice";
    public const string FinalPancake = "Final Pancake";
    public const string FinalEggs = "Final Eggs";

    /// <summary>The five dish names, in the order the hub looks them up (the eggs plate last).</summary>
    public static IReadOnlyList<string> DishNames { get; } = [FinalJuice, FinalPancake, FinalMilk, FinalCereal, FinalEggs];

    /// <summary>The node "Done Items", or null when no scene has made it yet.</summary>
    public static Node? Find(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Scenes.Find(NodeName);
    }

    /// <summary>The node "Done Items"; a new empty root of the loaded scene (not yet persistent) when there is none.</summary>
    public static Node FindOrCreate(GameInstance game) => Find(game) ?? game.CreateRoot(NodeName);

    /// <summary>
    /// Takes "Done Items" out of any parent, keeping its world pose, and makes it survive every later
    /// scene load (with the dishes under it). Made first when there is none.
    /// </summary>
    public static Node MakePersistent(GameInstance game)
    {
        var doneItems = FindOrCreate(game);
        doneItems.SetParent(null, keepWorld: true);
        game.Scenes.DontDestroyOnLoad(doneItems);
        return doneItems;
    }

    /// <summary>
    /// A recipe scene's next handler: moves <paramref name="dish"/> under "Done Items" keeping its world
    /// position, rotation and scale, names it <paramref name="finalName"/> and hides it until the hub
    /// shows it. Recipe scenes are entered from the hub, which made the node persistent; a scene started
    /// on its own gets one made here, so the dish is not lost.
    /// </summary>
    public static Node Store(GameInstance game, Node dish, string finalName)
    {
        ArgumentNullException.ThrowIfNull(dish);
        ArgumentException.ThrowIfNullOrEmpty(finalName);
        var doneItems = Find(game) ?? MakePersistent(game);
        dish.SetParent(doneItems, keepWorld: true);
        dish.Name = finalName;
        dish.SetActive(false);
        return dish;
    }

    /// <summary>The stored dish of that name (hidden ones included), or null.</summary>
    public static Node? FindDish(GameInstance game, string finalName) => Find(game)?.Find(finalName);
}
