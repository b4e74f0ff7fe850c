using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Kitchen.CerealMilk;

/// <summary>
/// A milk bottle pouring into a dish, as both milk scenes do it. The bottle goes under the dish (keeping
/// where it is on screen) as its third child, so it draws over the dish's front, jumps to its pouring
/// place and tips to 105° in 0.6 s. Then its stream plays, the milk in the bottle sinks to local y −165
/// (empty) in 4.5 s, and the milk in the dish rises to <see cref="MilkFullY"/> in 3.5 s after 0.9 s.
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
    public const int BottleSiblingIndex = 2;
    public const float TipAngle = 105f;
    public const float TipSeconds = 0.6f;
    public const float BottleEmptyY = -165f;
    public const float EmptySeconds = 4.5f;
    public const float RiseDelay = 0.9f;
    public const float RiseSeconds = 3.5f;

    /// <summary>Delay of the pouring sound after the bottle has tipped, so it starts with the milk reaching the dish.</summary>
    public const float SoundDelay = 0.65f;

    /// <summary>
    /// Starts the pour. <paramref name="tipped"/> runs once the bottle has tipped and the milk starts to
    /// flow, <paramref name="bottleEmpty"/> when the bottle is empty, <paramref name="milkRisen"/> (if any)
    /// when the milk in the dish is up.
    /// </summary>
    public void Start(Action tipped, Action bottleEmpty, Action? milkRisen)
    {
        var bottle = Bottle.Node;
        bottle.SetParent(Dish, keepWorld: true);
        bottle.SiblingIndex = BottleSiblingIndex;
        bottle.AnchoredPosition = PourPosition;

        var pour = this;
        bottle.TweenRotateZ(TipAngle, TipSeconds).OnComplete(() =>
        {
            pour.Stream?.Play();
            pour.MilkInBottle.TweenLocalMoveY(BottleEmptyY, EmptySeconds).OnComplete(bottleEmpty);
            var rise = pour.MilkInDish.TweenLocalMoveY(pour.MilkFullY, RiseSeconds).SetDelay(RiseDelay);
            if (milkRisen is not null)
            {
                rise.OnComplete(milkRisen);
            }

            tipped();
        });
    }
}
