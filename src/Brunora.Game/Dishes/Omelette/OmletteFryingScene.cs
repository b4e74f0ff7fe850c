using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.Items;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// The omelette frying scene: the stove goes on, oil goes in, the bowl of mixed eggs pours into the pan,
/// the first side fries for 8 s, the spatula turns the omelette, the second side fries for 7 s, and the
/// spatula lifts it onto the plate. The stove then goes off by itself and next carries the plate to
/// "Done Items" as "Final Eggs" with "Egg" = "Omelette". The omelette never burns.
/// </summary>
public sealed class OmletteFryingScene : StoveScene
{
    public const string BowlName = "Bowl";
    public const string PanTargetPart = "Pan";
    public const string OmeletteTargetPart = "Omlette";
    public const string PlateTargetPart = "Plate";
    public const string CarriedName = "Omlette";
    public const string BatterName = "Batter";
    public const string DripName = "Drip";
    public const string DripEndName = "Drip 2";

    /// <summary>The value of "Egg" for an omelette plate.</summary>
    public const string OmeletteEgg = "Omelette";

    public const float BowlHintDelay = 0.5f;
    public const float PourSoundDelay = 0.15f;
    public const float BatterSinkSeconds = 3.5f;
    public const float DripGrowSeconds = 0.6f;
    public const float DripEndAfter = 3.3f;
    public const float DripEndSeconds = 0.6f;
    public const float OmeletteGrowSeconds = 3.6f;
    public const float OmeletteGrowDelay = 0.5f;
    public const float BowlGoneWait = 0.2f;
    public const float BowlOutSoundDelay = 0.34f;
    public const float BowlOutSeconds = 0.65f;

    public const float FirstSideSeconds = 8f;
    public const float FlipHelpDelay = 8.15f;
    public static Vector3 SpatulaTurnAngles => new(13f, 25f, 27f);
    public const float SpatulaTurnSeconds = 0.2f;
    public const float SqueezeSeconds = 0.3f;
    public const float SqueezeDelay = 0.15f;
    public const float SecondSideSeconds = 7f;
    public const float SecondSideFillFrom = -350f;
    public const float SecondSideMarkerFrom = -169f;

    /// <summary>The bowl of mixed eggs (node "Bowl"), not draggable until the oil is in; its child 0 is the batter in it.</summary>
    public Item? bowl;

    /// <summary>The bowl tipped over the pan (hidden): "Batter" (its child 0 sinks), "Drip" (the stream) and "Drip 2" (its end, hidden).</summary>
    public Node? bowlPouring;

    /// <summary>The omelette in the pan, scaled to nothing until the batter pours; its child 0 is the browned side (hidden).</summary>
    public Node? omlette;

    /// <summary>Where in the pan the omelette's centre sits (anchored position) once it turns about its centre.</summary>
    public Vector2 omletteCentre;

    // Where things stand is the builder's; it sets these.

    /// <summary>Local x the empty bowl leaves to: 560, or further on wide screens.</summary>
    public float bowlHiddenX;

    /// <summary>Local y the batter in the tipped bowl sinks to as it pours.</summary>
    public float batterEmptyY;

    /// <summary>Where the spatula turns the omelette, from the omelette's centre.</summary>
    public Vector3 spatulaTurnPosition;

    public AudioClip? tongSound;
    public AudioClip? placeSound;

    private bool isOmeletteFlipped;

    public OmletteFryingScene()
        : base(new Vector3(-0.4f, -0.35f, 0f), SmokePuff.OmelettePan)
    {
    }

    /// <summary>Whether the turn has started.</summary>
    public bool IsOmeletteFlipped => isOmeletteFlipped;

    protected override void SpatulaDropped() => PutBackInPan(this.Require(spatula).Node.Find(CarriedName), omlette);

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        if (selectedItem is null || StartOilPour())
        {
            return;
        }

        bool onOmelette = interactWith.Name.Contains(OmeletteTargetPart, StringComparison.Ordinal);
        if (selectedItem == bowl && bowl.canDrag && interactWith.Name.Contains(PanTargetPart, StringComparison.Ordinal))
        {
            bowl.EnableDrag(false);
            PourBatter();
        }
        else if (selectedItem == spatula && onOmelette && !isOmeletteFlipped)
        {
            help?.StopHelp();
            showHelp = false;
            sfx?.PlaySoundEffect(tongSound);
            FlipOmelette();
            TakeSelectedItem();
        }
        else if (selectedItem == spatula && onOmelette)
        {
            LiftOntoSpatula(this.Require(spatula).Node.Find(CarriedName), this.Require(omlette), tongSound);
        }
        else if (selectedItem == spatula && interactWith.Name.Contains(PlateTargetPart, StringComparison.Ordinal) && omlette is { ActiveSelf: false })
        {
            PlateOmelette();
        }
    }

    protected override void OilPoured() => EnableBowl();

    /// <summary>The bowl may be dragged; the hint shows it the way to the pan.</summary>
    public void EnableBowl()
    {
        var theBowl = this.Require(bowl);
        theBowl.EnableDrag(true);
        ShowDragHint(theBowl.Node, oilHintFromOffset, this.Require(pan), panHintToOffset, BowlHintDelay);
    }

    /// <summary>
    /// The bowl tips over the pan: the batter in it sinks over 3.5 s while the stream pours and the
    /// omelette spreads in the pan (full 4.1 s after the touch); the empty bowl slides out, the plate and
    /// spatula come, and at 5.35 s the first side starts frying.
    /// </summary>
    public void PourBatter()
    {
        var theBowl = this.Require(bowl);
        var pouring = this.Require(bowlPouring);
        theBowl.Reset();
        var bowlNode = theBowl.Node;
        bowlNode.SetActive(false);
        bowlNode.Position = pouring.Position;
        if (bowlNode.ChildCount > 0)
        {
            bowlNode.GetChild(0).SetActive(false);
        }

        pouring.SetActive(true);
        var level = pouring.Find(BatterName)?.GetChild(0);
        var drip = pouring.Find(DripName);
        var dripEnd = pouring.Find(DripEndName);
        sfx?.PlaySoundEffect(oilSound, PourSoundDelay);
        level?.TweenLocalMoveY(batterEmptyY, BatterSinkSeconds);
        drip?.TweenScale(Vector3.One, DripGrowSeconds);
        pouring.DelayedCall(DripEndAfter, () =>
        {
            drip?.SetActive(false);
            if (dripEnd is not null)
            {
                dripEnd.SetActive(true);
                dripEnd.TweenScaleY(0f, DripEndSeconds);
            }
        });

        var omelette = this.Require(omlette);
        omelette.TweenScale(Vector3.One, OmeletteGrowSeconds).SetDelay(OmeletteGrowDelay).OnComplete(() => omelette.CreateTimeline()
            .AppendCallback(() =>
            {
                pouring.SetActive(false);
                bowlNode.SetActive(true);
            })
            .AppendInterval(BowlGoneWait)
            .AppendCallback(() => sfx?.PlaySoundEffect(itemOutSound, BowlOutSoundDelay))
            .Append(bowlNode.TweenLocalMoveX(bowlHiddenX, BowlOutSeconds).SetEase(Ease.InBack))
            .AppendInterval(BowlGoneWait)
            .AppendCallback(ShowPlateAndSpatula)
            .AppendInterval(BowlGoneWait)
            .AppendCallback(ResetOmeletteRect)
            .AppendCallback(FryOmlette));
    }

    /// <summary>The omelette turns about its own centre from now on.</summary>
    public void ResetOmeletteRect()
    {
        var omelette = this.Require(omlette);
        omelette.Pivot = new Vector2(0.5f, 0.5f);
        omelette.AnchoredPosition = omletteCentre;
    }

    /// <summary>The first side: the oil fades over 8 s with sizzle, smoke and the bar; then the spatula is offered for the turn.</summary>
    public void FryOmlette()
    {
        FadeOil(FirstSideSeconds);

        BeginSizzleLoop();
        StartSmoke();
        Progress.Run(FirstSideSeconds);
        Invoke(ShowFlipHelp, FlipHelpDelay);
    }

    /// <summary>The first side is done: the spatula can turn the omelette.</summary>
    public void ShowFlipHelp() => OfferTurn(this.Require(omlette));

    /// <summary>
    /// The spatula dips into the pan and the omelette squeezes to nothing and back, browned side up; the
    /// second side fries for 7 s on a fresh bar, then <see cref="DoneFrying"/>.
    /// </summary>
    public void FlipOmelette()
    {
        isOmeletteFlipped = true;
        TurnInPan(this.Require(omlette), new SpatulaTurn(spatulaTurnPosition, 1, SpatulaTurnAngles, SpatulaTurnSeconds, 2,
            SqueezeDelay, SqueezeSeconds, SecondSideSeconds, SecondSideFillFrom, SecondSideMarkerFrom), DoneFrying);
    }

    /// <summary>The second side is done: the spatula can lift the omelette.</summary>
    public void DoneFrying()
    {
        OfferSpatula(this.Require(omlette));
        Progress.Hide();
    }

    public override void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.SausageFry, true);

    /// <summary>Next was pressed: the plate goes to "Done Items" as "Final Eggs", and the plate's egg is an omelette.</summary>
    public void OnNextClick()
    {
        DoneItems.Store(Game, this.Require(plate), DoneItems.FinalEggs);
        Game.Settings.SetString(SettingsKeys.Egg, OmeletteEgg);
    }

    // The omelette goes onto the plate, the spatula back to its rest and the stove off.
    private void PlateOmelette()
    {
        var theSpatula = this.Require(spatula);
        theSpatula.Reset();
        theSpatula.Node.Find(CarriedName)?.SetActive(false);
        this.Require(plate).GetChild(0).SetActive(true);
        sfx?.PlaySoundEffect(placeSound);
        TurnOffMachine();
        TakeSelectedItem();
    }
}
