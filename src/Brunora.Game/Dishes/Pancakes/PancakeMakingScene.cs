using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// Three pancakes fried on the stove and stacked on a plate. After the stove's switch-on and oil pour, for
/// each pancake: the bowl slides in and its spoon pours batter into the pan, the first side fries for 8 s,
/// the spatula flips it, the second side fries for 7 s, and the spatula lifts it onto the plate (let go
/// away from the plate, the pancake falls back into the pan). After the third the stove switches itself
/// off and next, 2.15 s later, leads to the dressing with an ad asked for the next loading screen.
/// </summary>
public sealed class PancakeMakingScene : StoveScene
{
    public const string OilName = "Oil";
    public const string SpoonName = "Spoon";
    public const string SpatulaName = "Spatula";
    public const string PancakeName = "Pancake";
    public const string PlateNamePart = "Plate";
    public const string BatterName = "Batter";
    public const string DripName = "Drip";
    public const string SecondDripName = "Drip 2";
    public const int PancakesToMake = 3;

    public const float BowlSlideSeconds = 0.65f;
    public const float SpoonHintDelay = 0.5f;
    public const float ShowBowlDelay = 0.25f;

    public const float BatterSoundDelay = 0.15f;
    public const float SpoonEmptySeconds = 3.5f;
    public const float DripSeconds = 0.6f;
    public const float SecondDripAt = 3.3f;
    public const float PancakeGrowDelay = 0.5f;
    public const float PancakeGrowSeconds = 3.6f;
    public const float BowlOutSoundDelay = 0.34f;
    public const float AfterPourWait = 0.2f;
    public const float FirstPlateWait = 0.45f;
    public const float PlateSoundDelay = 0.05f;

    public const float FirstSideSeconds = 8f;
    public const float FirstSideWait = 8.15f;
    public const float SecondSideSeconds = 7f;
    public const float OilFadeSeconds = 8f;
    public const float FillerStartX = -350f;
    public const float MarkerStartX = -169f;

    public const int SpatulaFlipSibling = 1;
    public static Vector3 SpatulaFlipTurn => new(13f, 25f, 27f);
    public const float SpatulaFlipSeconds = 0.2f;
    public const float SquashDelay = 0.15f;
    public const float SquashSeconds = 0.3f;
    public const float OffToNextSeconds = 2.15f;

    /// <summary>Where the blinking hand sits from the switch.</summary>
    public static Vector3 SwitchHintOffset => new(-0.4f, -0.35f, 0f);

    /// <summary>The batter bowl, out of view until each pancake; its spoon rests in it.</summary>
    public Node? bowl;

    /// <summary>The batter spoon (node "Spoon"): "Batter" (its first child the batter), "Drip" and "Drip 2".</summary>
    public Item? spoon;

    /// <summary>The spatula slides under the pancake.</summary>
    public AudioClip? tongSound;

    /// <summary>A pancake lands on the plate.</summary>
    public AudioClip? placeSound;

    // Where things stand is the builder's; it sets these.

    /// <summary>Local x the batter bowl slides in to, and leaves to (600, or further on wide screens).</summary>
    public float bowlShownX;

    /// <inheritdoc cref="bowlShownX"/>
    public float bowlHiddenX;

    /// <summary>The ladle's anchored position under the pan while it pours, and its batter's local y once empty.</summary>
    public Vector2 spoonPourPosition;

    /// <inheritdoc cref="spoonPourPosition"/>
    public float spoonEmptyY;

    /// <summary>Where the spatula flips a pancake, from the pancake's centre.</summary>
    public Vector3 spatulaFlipPosition;

    private Node? pancake;
    private int pancakeCount;
    private bool isPancakeFlipped;

    public PancakeMakingScene()
        : base(SwitchHintOffset, SmokePuff.OmelettePan)
    {
    }

    /// <summary>Pancakes on the plate.</summary>
    public int PancakeCount => pancakeCount;

    public bool IsPancakeFlipped => isPancakeFlipped;

    protected override float NextButtonWait => OffToNextSeconds;

    /// <summary>A spatula let go with the pancake on it drops the pancake back into the pan, which sizzles on.</summary>
    protected override void SpatulaDropped() => PutBackInPan(this.Require(spatula).Node.Find(PancakeName), pancake);

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        switch (selectedItem?.Node.Name)
        {
            case OilName:
                StartOilPour();
                break;
            case SpoonName when selectedItem.canDrag:
                selectedItem.EnableDrag(false);
                PourBatter();
                break;
            case SpatulaName:
                SpatulaTouched(interactWith);
                break;
        }
    }

    /// <summary>The oil is in: the first bowl of batter comes.</summary>
    protected override void OilPoured() => ShowBowl();

    /// <summary>The bowl slides in, then the spoon may be taken to the pan.</summary>
    public void ShowBowl()
    {
        sfx?.PlaySoundEffect(itemInSound);
        this.Require(bowl).TweenLocalMoveX(bowlShownX, BowlSlideSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            var theSpoon = this.Require(spoon);
            ShowDragHint(theSpoon.Node, oilHintFromOffset, this.Require(pan), panHintToOffset, SpoonHintDelay);
            theSpoon.EnableDrag(true);
        });
    }

    /// <summary>The spoon pours over the pan: its batter sinks and drips while a new pancake grows in the pan; then the bowl leaves and the pancake fries.</summary>
    public void PourBatter()
    {
        isPancakeFlipped = false;
        var theSpoon = this.Require(spoon);
        var spoonNode = theSpoon.Node;
        var thePan = this.Require(pan);
        spoonNode.SetParent(thePan, keepWorld: true);
        theSpoon.DoAnimate(false);
        spoonNode.AnchoredPosition = spoonPourPosition;

        var cake = PancakeInPan();
        cake.LocalScale = Vector3.Zero;
        cake.GetChild(0).SetActive(false);
        cake.SetActive(true);

        var batter = Child(spoonNode, BatterName).GetChild(0);
        var drip = Child(spoonNode, DripName);
        var secondDrip = Child(spoonNode, SecondDripName);
        sfx?.PlaySoundEffect(oilSound, BatterSoundDelay);
        batter.TweenLocalMoveY(spoonEmptyY, SpoonEmptySeconds);
        drip.TweenScale(1f, DripSeconds);
        spoonNode.DelayedCall(SecondDripAt, () =>
        {
            drip.SetActive(false);
            secondDrip.SetActive(true);
            secondDrip.TweenScaleY(0f, DripSeconds);
        });

        var theBowl = this.Require(bowl);
        cake.TweenScale(1f, PancakeGrowSeconds).SetDelay(PancakeGrowDelay).OnComplete(() =>
        {
            bool first = pancakeCount == 0;
            cake.CreateTimeline()
                .AppendCallback(() =>
                {
                    theSpoon.Reset();
                    sfx?.PlaySoundEffect(itemOutSound, BowlOutSoundDelay);
                })
                .Append(theBowl.TweenLocalMoveX(bowlHiddenX, BowlSlideSeconds).SetEase(Ease.InBack))
                .AppendCallback(() => ReadySpoonAndBar(batter, drip, secondDrip))
                .AppendInterval(AfterPourWait)
                .AppendCallback(() =>
                {
                    if (first)
                    {
                        ShowPlateAndSpatula();
                    }
                })
                .AppendInterval(first ? FirstPlateWait : AfterPourWait)
                .AppendCallback(FryPancake);
        });
    }

    /// <summary>The plate and the spatula slide in at once, the first time only.</summary>
    public override void ShowPlateAndSpatula() => SlidePlateAndSpatulaIn(0f, PlateSoundDelay);

    /// <summary>The first side fries for 8 s with the sizzle and the smoke; the third pancake's oil is used up meanwhile.</summary>
    public void FryPancake()
    {
        if (pancakeCount == PancakesToMake - 1)
        {
            FadeOil(OilFadeSeconds);
        }

        if (fryingAudio is not null)
        {
            fryingAudio.Stop();
            fryingAudio.Play();
        }
        else
        {
            BeginSizzleLoop();
        }

        StartSmoke();
        Progress.Run(FirstSideSeconds);
        Invoke(FirstSideFried, FirstSideWait);
    }

    /// <summary>The bar goes and the spatula is offered for the flip.</summary>
    public void ShowFlipHelp() => OfferTurn(PancakeInPan());

    /// <summary>The spatula tucks under the pancake, which squashes flat and comes back fried side up; the second side fries for 7 s.</summary>
    public void FlipPancake()
    {
        isPancakeFlipped = true;
        TurnInPan(PancakeInPan(), new SpatulaTurn(spatulaFlipPosition, SpatulaFlipSibling, SpatulaFlipTurn, SpatulaFlipSeconds, 1,
            SquashDelay, SquashSeconds, SecondSideSeconds, FillerStartX, MarkerStartX), DoneFrying);
    }

    /// <summary>Both sides are fried: the spatula is offered to lift the pancake.</summary>
    public void DoneFrying()
    {
        OfferSpatula(PancakeInPan());
        Progress.Hide();
    }

    /// <summary>Next, with the applause, to the dressing; the next loading screen asks for an ad.</summary>
    public override void ShowNextButton()
    {
        Game.Constants.showAdOnLoad = true;
        settingsButton?.ShowNextButton(SceneNames.PancakeDressing, true);
    }

    private void FirstSideFried()
    {
        if (isPancakeFlipped)
        {
            DoneFrying();
        }
        else
        {
            ShowFlipHelp();
        }
    }

    private void SpatulaTouched(Node other)
    {
        var theSpatula = this.Require(spatula);
        var cake = PancakeInPan();
        if (other.Name.Contains(PancakeName, StringComparison.Ordinal))
        {
            help?.StopHelp();
            if (!isPancakeFlipped)
            {
                showHelp = false;
                sfx?.PlaySoundEffect(tongSound);
                FlipPancake();
                TakeSelectedItem();
            }
            else
            {
                // Lifted: the pancake rides on the spatula and the pan goes quiet.
                LiftOntoSpatula(theSpatula.Node.Find(PancakeName), cake, null);
            }
        }
        else if (other.Name.Contains(PlateNamePart, StringComparison.Ordinal) && !cake.ActiveSelf)
        {
            theSpatula.Reset();
            theSpatula.Node.Find(PancakeName)?.SetActive(false);
            this.Require(plate).GetChild(0).GetChild(pancakeCount).SetActive(true);
            sfx?.PlaySoundEffect(placeSound);
            pancakeCount++;
            if (pancakeCount == PancakesToMake)
            {
                TurnOffMachine();
            }
            else
            {
                Invoke(ShowBowl, ShowBowlDelay);
            }

            TakeSelectedItem();
        }
    }

    // The spoon is full and its drips ready for the next pancake; the bar starts empty.
    private void ReadySpoonAndBar(Node batter, Node drip, Node secondDrip)
    {
        batter.LocalPosition = Vector3.Zero;
        drip.SetActive(true);
        drip.LocalScale = new Vector3(1f, 0f, 1f);
        secondDrip.SetActive(false);
        secondDrip.LocalScale = Vector3.One;
        this.Require(progressBarFiller).LocalPosition = new Vector3(FillerStartX, 0f, 0f);
        this.Require(progressBarFillerItem).LocalPosition = new Vector3(MarkerStartX, 0f, 0f);
    }

    private Node PancakeInPan() => pancake ??= Child(this.Require(pan), PancakeName);

    private static Node Child(Node parent, string name)
        => parent.Find(name) ?? throw new InvalidOperationException($"'{parent.PathName}' has no child \"{name}\".");
}
