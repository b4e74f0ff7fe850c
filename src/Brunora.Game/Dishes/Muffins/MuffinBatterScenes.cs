using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Pancakes;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The muffin batter is the pancake batter: "MuffinIngredientsScene" is the pancake ingredients scene
/// leading to "MuffinMixingScene", the mixing scene again, whose next leads to the mold pouring.
/// </summary>
public static class MuffinBatterScenes
{
    public static void BuildIngredients(GameInstance game) => PancakeIngredientsSceneLayout.Build(game, SceneNames.MuffinMixing);

    public static void BuildMixing(GameInstance game) => MixingSceneLayout.Build(game, PancakeMixingSceneLayout.MixturePath,
        PancakeMixingSceneLayout.MixtureFrames, SceneNames.MoldPouring, PancakeBowlContents.BuildAllIn, PancakeMixingSceneLayout.MixturePath + "shine");
}
