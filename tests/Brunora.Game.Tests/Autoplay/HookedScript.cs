using System.Collections;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Autoplay;

namespace Brunora.Game.Tests.Autoplay;

/// <summary>A dish's own play script, with something of the test's done at every place the scene waits for the child (before each tap and drag).</summary>
internal sealed class HookedScript(AutoplayScript dish, Func<AutoplayHand, Node, Node?, IEnumerator> beforeMove) : AutoplayScript
{
    /// <summary>Every kitchen dish's script (not the whole breakfast).</summary>
    public static IEnumerable<AutoplayScript> Kitchens => AutoplayCatalog.Scripts().Where(s => s is not BreakfastScript);

    public static AutoplayScript Kitchen(string dish) => Kitchens.Single(s => s.Dish == dish);

    public override string Dish => dish.Dish;

    public override string FirstScene => dish.FirstScene;

    public override float TimeLimitSeconds => 20f * dish.TimeLimitSeconds;

    public override bool IsDone(GameInstance game) => dish.IsDone(game);

    public override IEnumerator Play(AutoplayHand hand)
    {
        hand.BeforeMove = (node, target) => beforeMove(hand, node, target);
        yield return dish.Play(hand);
    }
}
