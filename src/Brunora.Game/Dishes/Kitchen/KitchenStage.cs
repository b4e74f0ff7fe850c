namespace Brunora.Game.Dishes.Kitchen;

/// <summary>The set a kitchen scene is played in: each course has its own wall and props.</summary>
internal enum KitchenStage
{
    /// <summary>The plain kitchen wall with its window, clock, shelves and plant.</summary>
    Kitchen,

    /// <summary>Cereal and milk: a flowered nook with an arched window, a lamp, little pictures, a fruit bowl and a tea towel.</summary>
    BreakfastNook,

    /// <summary>The juice: a striped wall under an awning, crates of fruit on the left and the juicer corner on the right.</summary>
    FruitCounter,

    /// <summary>The batters (pancakes, muffins, the omelette's eggs): a pink brick wall with a shelf of canisters, a utensil rail and a recipe card; a flour sack and a rolling pin on the table.</summary>
    BakingCorner,

    /// <summary>The frying scenes: a tiled wall, the cooker hood over the hob, a rail of pans and a spice shelf.</summary>
    StoveWall,
}
