using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Effects;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// Pouring batter from the bowl into a row of molds, one pour per mold: the bowl dragged onto a mold tips
/// beside it, the batter in the mold rises while the batter in the bowl sinks 39, and the bowl goes back
/// for the next one. A mold fills once. When as many pours as molds are done, next leads to the baking
/// and the toppings, if the scene has them, are offered.
/// </summary>
public sealed class PouringScene : RecipeSceneController
{
    public const string MoldNamePart = "Mold";
    public const string MoldInsideName = "Mold Inside";
    public static Vector2 BowlBesideMold => new(89f, 318f);
    public const float TipAngle = 47f;
    public const float TipSeconds = 0.5f;
    public const float FillDelay = 0.9f;
    public const float FillSeconds = 4.5f;
    public const float MoldFullY = 15f;
    public const float BowlSinkPerPour = 39f;
    // The hint's offsets were drawn for a canvas of one unit per pixel: taken as canvas units, they keep the
    // hand on the bowl and just beside the mold instead of far off the screen.
    public static Vector3 HelpFromOffset => new Vector3(-7f, -5f, 0f) / Canvas.UnitsPerWorld;
    public static Vector3 FirstHelpToOffset => new Vector3(-5f, -5f, 0f) / Canvas.UnitsPerWorld;
    public static Vector3 HelpToOffset => new Vector3(-5f, 5f, 0f) / Canvas.UnitsPerWorld;

    /// <summary>The draggable bowl; the hints start from it and a particle effect among its children is the stream.</summary>
    public Node? bowl;

    /// <summary>The molds in hint order; each has a box trigger and a "Mold Inside" child whose first child is its batter.</summary>
    public List<Node> molds = [];

    /// <summary>The batter in the bowl.</summary>
    public Node? bowlMixture;

    /// <summary>Batter pouring.</summary>
    public AudioClip? pouringSound;

    /// <summary>The toppings offered once every mold is full (optional).</summary>
    public CupToppings? toppings;

    private int moldCount;
    private bool pouring;

    public int MoldCount => moldCount;

    protected override void StartScene()
    {
        Game.Ads.ShowInterstitialAd();
        ShowMoldHelp(FirstHelpToOffset);
    }

    /// <summary>Any mold the bowl reaches takes a pour; one at a time, though the bowl may touch two molds at once.</summary>
    public override void ItemOnTriggerEnter(Node interactWith)
    {
        if (pouring || !interactWith.Name.Contains(MoldNamePart, StringComparison.Ordinal))
        {
            return;
        }

        PourMixtureInMold(interactWith);
        showHelp = false;
        help?.StopHelp();
        selectedItem?.EnableDrag(false);
    }

    /// <summary>The bowl tips beside <paramref name="mold"/> and pours; the mold's batter rises and the bowl's sinks.</summary>
    public void PourMixtureInMold(Node mold)
    {
        pouring = true;
        mold.GetComponent<BoxCollider2D>()?.Destroy();
        var theBowl = this.Require(bowl);
        theBowl.SetParent(mold.Parent, keepWorld: true);
        var batter = (mold.Find(MoldInsideName) ?? throw new InvalidOperationException($"'{mold.PathName}' has no {MoldInsideName}.")).GetChild(0);
        theBowl.AnchoredPosition = mold.AnchoredPosition + BowlBesideMold;
        theBowl.TweenRotateZ(TipAngle, TipSeconds).OnComplete(() =>
        {
            theBowl.GetComponentInChildren<ParticleEffect>()?.Play();
            var inBowl = this.Require(bowlMixture);
            batter.TweenLocalMoveY(MoldFullY, FillSeconds).SetDelay(FillDelay)
                .OnStart(() => inBowl.TweenLocalMoveY(inBowl.AnchoredPosition.Y - BowlSinkPerPour, FillSeconds))
                .OnComplete(PourEnd);
            sfx?.PlaySoundEffect(pouringSound, FillDelay);
        });
    }

    /// <summary>Next, with the applause, to the baking.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.Baking, true);

    private void PourEnd()
    {
        pouring = false;
        if (selectedItem is not null)
        {
            selectedItem.Reset();
            selectedItem.EnableDrag(true);
        }

        moldCount++;
        if (moldCount >= molds.Count)
        {
            ShowNextButton();
            toppings?.Show();
            return;
        }

        ShowMoldHelp(HelpToOffset);
    }

    private void ShowMoldHelp(Vector3 toOffset)
    {
        var theBowl = this.Require(bowl);
        if (help is not null)
        {
            help.Node.Position = theBowl.Position;
        }

        ShowHelp(theBowl.Position, molds[moldCount], HelpFromOffset, toOffset);
    }
}
