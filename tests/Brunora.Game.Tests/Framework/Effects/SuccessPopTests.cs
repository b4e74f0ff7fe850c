/*
 * Plays the cereal scene through two successes, the bottle reaching the bowl and a cereal being
 * chosen, and reads the particle count of the one success effect after each. The count must return
 * to zero in between, or the second check could pass on leftover sparkles.
 */
using Brunora.Engine.Effects;
using Brunora.Game.Dishes.Cereal;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Effects;
using Brunora.Game.Tests.Dishes.Kitchen;

namespace Brunora.Game.Tests.Framework.Effects;

public class SuccessPopTests
{
    [Fact]
    public void A_choice_that_lands_and_an_item_that_reaches_its_target_each_pop_where_they_are_and_are_gone_within_0_6_s()
    {
        using var play = new PouringScenePlay<CerealScene>(SceneNames.Cereal);
        var pop = play.Runner.Require(SuccessPop.NodeName).GetComponent<ParticleEffect>()!;
        play.Choose("2");
        // Choosing the bottle alone gives no sparkles, so those counted below come from the pour.
        Assert.Equal(0, pop.ParticleCount);

        play.PourOnto(play.Scene.bowl!);
        Assert.True(pop.ParticleCount > 0, "no sparkles when the bottle reached the bowl");
        Assert.InRange(pop.Node.Position.X, play.Scene.bowl!.Position.X - 3f, play.Scene.bowl.Position.X + 3f);
        play.Runner.Step(0.6f);
        Assert.Equal(0, pop.ParticleCount);

        play.Runner.RunUntil(() => play.Free && play.Scene.cerealsItem!.IsShowingSubItems, timeoutSeconds: 15f);
        play.Runner.Tap("1");
        Assert.True(pop.ParticleCount > 0, "no sparkles when the cereal was chosen");
        play.Runner.Step(0.6f);
        Assert.Equal(0, pop.ParticleCount);
    }
}
