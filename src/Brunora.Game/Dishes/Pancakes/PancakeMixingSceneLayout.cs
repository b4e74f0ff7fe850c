using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// "PancakeMixingScene": the bowl with the ingredients just put in, stirred through six pictures to a
/// smooth batter (with a shine over it); next leads to the pancake making.
/// </summary>
public static class PancakeMixingSceneLayout
{
    public const string MixturePath = "Pancakes/Mixture/";
    public const int MixtureFrames = 6;

    public static void Build(GameInstance game)
        => MixingSceneLayout.Build(game, MixturePath, MixtureFrames, SceneNames.PancakeMaking, PancakeBowlContents.BuildAllIn, MixturePath + "shine");
}

/// <summary>
/// A mixing scene: the bowl with the ingredients just put in, low on the kitchen table so the stirring
/// hint rubs over it, the whisk (the scene's "Spatula") lying beside it, and the progress bar above.
/// Stirring steps the mixture through its numbered pictures, then next leads to the scene named.
/// </summary>
public static class MixingSceneLayout
{
    private const string Tools = "Pancakes/Tools/";
    private const float BowlX = -30f;
    private const float BowlY = -230f;
    private static Vector3 WhiskRestInBowl => new(70f, 200f, 0f);

    // The hints: from the whisk to the bowl, world units, then to and fro over the bowl from (−168, −325)
    // to (106, −325).
    private static Vector3 HelpFromOffset => new(-0.5f, -0.5f, 0f);
    private static Vector3 HelpToOffset => new(-0.5f, -0.5f, 0f);
    private static Vector3 StirHelpFrom => new(-168f, -325f, 0f);
    private static Vector3 StirHelpTo => new(106f, -325f, 0f);

    // Held, the whisk's head sits at the finger, so it dips into the batter where the finger stirs.
    private static Vector3 WhiskHeldAbovePointer => new(0f, 200f, 0f);

    /// <summary>
    /// Builds the scene, its bowl starting with what <paramref name="ingredientsAsPut"/> adds to it (the ingredients
    /// as the scene before left them); <paramref name="shine"/> is a picture drawn over the mixture, if any.
    /// </summary>
    public static void Build(GameInstance game, string mixturePath, int mixtureFrames, string nextScene,
        Func<Node, IReadOnlyList<Node>> ingredientsAsPut, string? shine = null)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "table", KitchenStage.BakingCorner);

        var bowl = MixingBowlLayout.Build(canvas, BowlX, BowlY);
        var mixture = MixingBowlLayout.AddInside(bowl, "Mixture").Picture(mixturePath + "1").Inactive();
        if (shine is not null)
        {
            mixture.Add("Mixture Shine").Picture(shine);
        }

        var ingredients = ingredientsAsPut(bowl);

        var whisk = PancakeItemLayout.Build(canvas, MixingScene.SpatulaName, Tools + "whisk", Tools + "whisk-shadow", MixingBowlLayout.Name);
        whisk.Node.At(430f, -210f).Turned(-20f);
        whisk.canDrag = true;
        whisk.holdPositionOffset = WhiskHeldAbovePointer;
        whisk.canAnimate = true;

        var (bar, filler, marker) = ProgressBarLayout.Pancake.Build(canvas, 60f, 120f);
        var resources = game.Resources();
        var chrome = SceneChrome.Build(canvas);
        var scene = chrome.AddController<MixingScene>(c =>
        {
            c.bowl = bowl;
            c.mixtureFrames = mixtureFrames;
            c.resourcePath = mixturePath;
            c.nextScene = nextScene;
            c.mixture = mixture.GetComponent<Image>();
            c.ingredientsAsPut = [.. ingredients];
            c.spatulla = whisk.Node;
            c.spatullaImage = whisk.Node.GetComponent<Image>();
            c.spatullaOutOfBowl = resources.LoadSprite(Tools + "whisk");
            c.spatullaInBowl = resources.LoadSprite(Tools + "whisk-in-bowl");
            c.spatullaPosInBowl = WhiskRestInBowl;
            c.progressBar = bar;
            c.progressBarFiller = filler;
            c.progressBarFillerItem = marker;
            c.mixingSound = resources.LoadSound(SoundNames.Stirring);
            c.barTravel = ProgressBarLayout.Pancake.TrackUnits; // full once the mixing is done
            c.helpFromOffset = HelpFromOffset;
            c.helpToOffset = HelpToOffset;
            c.stirHelpFrom = StirHelpFrom;
            c.stirHelpTo = StirHelpTo;
        });
        whisk.Node.Attach<StirringStroke>().mixing = scene;
    }
}
