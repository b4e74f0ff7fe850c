using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// A milk bottle pouring into a dish, as both milk scenes do it: the shared <see cref="LiquidPour"/> with the
/// bottle tipped to 105°, its milk sinking to local y −165 (empty) in 4.5 s while the milk in the dish
/// rises to <see cref="MilkFullY"/> in 3.5 s after 0.9 s.
/// </summary>
/// <param name="Bottle">The bottle; no longer draggable by now.</param>
/// <param name="Dish">What it pours into.</param>
/// <param name="PourPosition">The bottle's anchored position under the dish while it pours.</param>
/// <param name="MilkInBottle">The milk level inside the bottle.</param>
/// <param name="Stream">The bottle's pouring stream, if it has one.</param>
/// <param name="MilkInDish">The milk that rises in the dish.</param>
/// <param name="MilkFullY">Its local y once it has risen.</param>
public readonly record struct MilkPour(Item Bottle, Node Dish, Vector2 PourPosition, Node MilkInBottle, ParticleEffect? Stream,
    Node MilkInDish, float MilkFullY)
{
    public const float TipAngle = 105f;
    public const float TipSeconds = LiquidPour.TipSeconds;
    public const float BottleEmptyY = LiquidPour.VesselEmptyY;
    public const float EmptySeconds = LiquidPour.EmptySeconds;
    public const float RiseDelay = LiquidPour.RiseDelay;
    public const float RiseSeconds = LiquidPour.RiseSeconds;

    /// <summary>Delay of the pouring sound after the bottle has tipped, so it starts with the milk reaching the dish.</summary>
    public const float SoundDelay = LiquidPour.SoundDelay;

    /// <summary>
    /// Starts the pour. <paramref name="tipped"/> runs once the bottle has tipped and the milk starts to
    /// flow, <paramref name="bottleEmpty"/> when the bottle is empty, <paramref name="milkRisen"/> (if any)
    /// when the milk in the dish is up.
    /// </summary>
    public void Start(Action tipped, Action bottleEmpty, Action? milkRisen)
        => new LiquidPour(Bottle, Dish, PourPosition, TipAngle, MilkInBottle, Stream, MilkInDish, MilkFullY).Start(tipped, bottleEmpty, milkRisen);
}
