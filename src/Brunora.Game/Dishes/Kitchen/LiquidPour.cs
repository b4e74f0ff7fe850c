using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// A vessel (milk bottle, juice jug) pouring into a dish. The vessel goes under the dish (keeping where it
/// is on screen) as its third child, so it draws over the dish's front, jumps to its pouring place and
/// tips to <see cref="TipAngle"/> in 0.6 s. Then its stream plays, the liquid in the vessel sinks to local
/// y −165 (empty) in 4.5 s, and the liquid in the dish rises to <see cref="FullY"/> in 3.5 s after 0.9 s,
/// so the dish is full 0.1 s before the vessel is empty.
/// </summary>
/// <param name="Vessel">What pours; no longer draggable by now.</param>
/// <param name="Dish">What it pours into.</param>
/// <param name="PourPosition">The vessel's anchored position under the dish while it pours.</param>
/// <param name="TipAngle">The vessel's z turn while it pours, degrees.</param>
/// <param name="LiquidInVessel">The liquid level inside the vessel.</param>
/// <param name="Stream">The vessel's pouring stream, if it has one.</param>
/// <param name="LiquidInDish">The liquid that rises in the dish.</param>
/// <param name="FullY">Its local y once it has risen.</param>
public readonly record struct LiquidPour(Item Vessel, Node Dish, Vector2 PourPosition, float TipAngle, Node LiquidInVessel,
    ParticleEffect? Stream, Node LiquidInDish, float FullY)
{
    public const int VesselSiblingIndex = 2;
    public const float TipSeconds = 0.6f;
    public const float VesselEmptyY = -165f;
    public const float EmptySeconds = 4.5f;
    public const float RiseDelay = 0.9f;
    public const float RiseSeconds = 3.5f;

    /// <summary>Delay of the pouring sound after the vessel has tipped, so it starts with the liquid reaching the dish.</summary>
    public const float SoundDelay = 0.65f;

    /// <summary>
    /// Starts the pour. <paramref name="tipped"/> runs once the vessel has tipped and the liquid starts to
    /// flow, <paramref name="vesselEmpty"/> when the vessel is empty, <paramref name="dishFull"/> (if any)
    /// when the liquid in the dish is up.
    /// </summary>
    public void Start(Action tipped, Action vesselEmpty, Action? dishFull)
    {
        var vessel = Vessel.Node;
        vessel.SetParent(Dish, keepWorld: true);
        vessel.SiblingIndex = VesselSiblingIndex;
        vessel.AnchoredPosition = PourPosition;

        var pour = this;
        vessel.TweenRotateZ(TipAngle, TipSeconds).OnComplete(() =>
        {
            pour.Stream?.Play();
            pour.LiquidInVessel.TweenLocalMoveY(VesselEmptyY, EmptySeconds).OnComplete(vesselEmpty);
            var rise = pour.LiquidInDish.TweenLocalMoveY(pour.FullY, RiseSeconds).SetDelay(RiseDelay);
            if (dishFull is not null)
            {
                rise.OnComplete(dishFull);
            }

            tipped();
        });
    }
}
