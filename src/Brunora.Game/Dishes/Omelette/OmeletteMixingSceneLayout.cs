using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Pancakes;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// "OmeletteMixingScene": the mixing scene again, the bowl as the omelette making left it (eggs, vegetables, salt and pepper);
/// stirring beats it through five pictures to a smooth mix, then next leads to the omelette frying.
/// </summary>
public static class OmeletteMixingSceneLayout
{
    public const string MixturePath = "Omelette/Mixture/";
    public const int MixtureFrames = 5;

    public static void Build(GameInstance game) => MixingSceneLayout.Build(game, MixturePath, MixtureFrames, SceneNames.OmeletteFrying, OmeletteBowlContents.BuildAllIn);
}
