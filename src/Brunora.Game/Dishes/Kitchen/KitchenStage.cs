namespace Brunora.Game.Dishes.Kitchen;

/// <summary>The set a kitchen scene is played in: each course has its own wall and props.</summary>
internal enum KitchenStage
{
    /// <summary>The plain kitchen wall with its window, clock, shelves and plant.</summary>
    Kitchen,

    /// <summary>The frying scenes: a tiled wall, the cooker hood over the hob, a rail of pans and a spice shelf.</summary>
    StoveWall,
}
