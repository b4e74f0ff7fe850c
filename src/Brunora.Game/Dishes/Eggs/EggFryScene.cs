using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.Items;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// "EggFryScene", the first scene of the fried-egg plate: the stove goes on, oil goes in, the player picks
/// an egg mold (its number is kept as "Egg Shape" at once), cracks the egg into it, watches it fry for
/// 15 s, and lifts it with the spatula onto the plate. The stove then goes off by itself and next carries
/// the plate to "Done Items" as "Final Eggs" with "Egg" = "Fried". The egg never burns.
/// </summary>
public sealed class EggFryScene : StoveScene
{
    public const string EggName = "Egg";
    public const string EggTargetPart = "Egg";
    public const string PlateTargetPart = "Plate";
    public const string EggsChildName = "Eggs";
    public const string MoldMarkName = "Mold";

    public const float MoldsSlideSeconds = 0.35f;
    public const float MoldPopSeconds = 0.45f;
    public const float MoldPopStagger = 0.15f;
    public const float MoldsInSoundDelay = 0.15f;
    public const float MoldGrowSeconds = 0.75f;
    public const float MoldFlySeconds = 1f;
    public const float ButtonFadeSeconds = 0.5f;
    public const float MoldsOutSoundDelay = 0.14f;
    public const float EggHintDelay = 0.15f;
    public const float CrackFrameSeconds = 0.25f;
    public const float FrySeconds = 15f;
    public const float PlateDelay = 15.15f;
    public const float MoldOutSeconds = 0.75f;

    /// <summary>The egg (node "Egg"), not draggable until a mold is in the pan.</summary>
    public Item? egg;

    /// <summary>The frames of the egg cracking into the pan, and the image in the pan they play on (hidden).</summary>
    public List<Sprite> eggAnim = [];
    public Node? eggAnimInPan;

    /// <summary>The frying egg: child n − 1 is the egg of mold n (hidden), its child 0 the browned layer (clear).</summary>
    public Node? eggInPan;

    /// <summary>The mold panel, out of view above: child n − 1 is mold button n; its last child the blocker.</summary>
    public Node? molds;

    /// <summary>The in-pan molds: child n − 1 is mold n, hidden.</summary>
    public Node? panMolds;

    // Where things stand is the builder's; it sets these.

    /// <summary>Local y the mold panel drops to.</summary>
    public float moldsShownY;

    /// <summary>Local y the mold panel leaves to, out of view above.</summary>
    public float moldsHiddenY;

    /// <summary>Local x in the pan the mold leaves to: −550, or further on wide screens.</summary>
    public float moldHiddenX;

    /// <summary>Where the drag hint starts from the egg, world units.</summary>
    public Vector3 eggHintFromOffset;

    /// <summary>Whether the mold panel has dropped in and its molds wait to be chosen.</summary>
    public bool AreMoldsOffered { get; private set; }

    public AudioClip? spatulaSound;
    public AudioClip? eggSound;
    public AudioClip? moldClickSound;
    public AudioClip? moldPlaceSound;

    private int selectedMoldNum = -1;
    private Node? selectedMold;

    public EggFryScene()
        : base(new Vector3(-0.39f, -0.35f, 0f), SmokePuff.FryingPan)
    {
    }

    protected override void SpatulaDropped() => PutBackInPan(this.Require(spatula).Node.Find(EggsChildName), eggInPan);

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        if (selectedItem is null || StartOilPour())
        {
            return;
        }

        if (selectedItem == egg && egg.canDrag)
        {
            egg.EnableDrag(false);
            PutEgg();
        }
        else if (selectedItem == spatula && interactWith.Name.Contains(EggTargetPart, StringComparison.Ordinal))
        {
            LiftEgg();
        }
        else if (selectedItem == spatula && interactWith.Name.Contains(PlateTargetPart, StringComparison.Ordinal) && eggInPan is { ActiveSelf: false })
        {
            PlateEgg();
        }
    }

    protected override void OilPoured() => ShowMolds();

    /// <summary>The mold panel drops in and its molds pop up one after the other.</summary>
    public void ShowMolds()
    {
        var panel = this.Require(molds);
        sfx?.PlaySoundEffect(itemInSound, MoldsInSoundDelay);
        panel.TweenLocalMoveY(moldsShownY, MoldsSlideSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            AreMoldsOffered = true;
            for (int i = 0; i < panel.ChildCount; i++)
            {
                panel.GetChild(i).TweenScale(Vector3.One, MoldPopSeconds).From(new Vector3(0.3f)).SetEase(Ease.OutBounce).SetDelay(MoldPopStagger * i);
            }
        });
    }

    /// <summary>
    /// Mold button <paramref name="moldNum"/> (from 1) was pressed: the blocker covers the panel, a copy
    /// of the mold grows and flies into the pan, the panel leaves and the egg is offered. "Egg Shape" is
    /// stored at once.
    /// </summary>
    public void MoldClicked(int moldNum)
    {
        var panel = this.Require(molds);
        var inPan = this.Require(panMolds);
        if (moldNum == selectedMoldNum || moldNum < 1 || moldNum > inPan.ChildCount || moldNum > panel.ChildCount - 1)
        {
            return;
        }

        if (selectedMoldNum > 0)
        {
            inPan.GetChild(selectedMoldNum - 1).SetActive(false);
        }

        selectedMoldNum = moldNum;
        panel.GetChild(panel.ChildCount - 1).SetActive(true);
        var button = panel.GetChild(moldNum - 1);
        button.SetActive(false);
        sfx?.PlaySoundEffect(moldClickSound);

        var mold = inPan.GetChild(moldNum - 1);
        selectedMold = mold;
        mold.Position = button.Position;
        mold.LocalScale = new Vector3(0.5f);
        mold.SetActive(true);
        mold.TweenScale(Vector3.One, MoldGrowSeconds);

        var thePan = this.Require(pan);
        var mark = thePan.Find(MoldMarkName) ?? thePan;
        mold.CreateTimeline()
            .Append(mold.TweenMove(mark.Position, MoldFlySeconds).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                sfx?.PlaySoundEffect(moldPlaceSound);
                if (button.GetComponent<Image>() is { } image)
                {
                    image.Color = new Color(1f, 1f, 1f, 0f);
                    button.SetActive(true);
                    image.TweenAlpha(1f, ButtonFadeSeconds);
                }
                else
                {
                    button.SetActive(true);
                }
            })
            .AppendInterval(0.1f)
            .AppendCallback(() => sfx?.PlaySoundEffect(itemOutSound, MoldsOutSoundDelay))
            .Append(panel.TweenLocalMoveY(moldsHiddenY, MoldsSlideSeconds).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                mold.SetParent(thePan, keepWorld: true);
                mold.SiblingIndex = thePan.ChildCount - 3;
                var theEgg = this.Require(egg);
                theEgg.EnableDrag(true);
                ShowDragHint(theEgg.Node, eggHintFromOffset, thePan, panHintToOffset, EggHintDelay);
            });

        Game.Settings.SetInt(SettingsKeys.EggShape, moldNum);
    }

    /// <summary>The egg cracks into the mold: it goes from the finger and the cracking frames play, then it fries.</summary>
    public void PutEgg()
    {
        egg?.Node.Destroy();
        egg = null;
        selectedItem = null;
        var anim = this.Require(eggAnimInPan);
        anim.SetActive(true);
        sfx?.PlaySoundEffect(eggSound);
        var image = anim.GetComponent<Image>();
        if (image is null || eggAnim.Count == 0)
        {
            anim.SetActive(false);
            FryEgg();
            return;
        }

        image.PlayFrames(eggAnim, 1f / CrackFrameSeconds).OnComplete(() =>
        {
            anim.SetActive(false);
            FryEgg();
        });
    }

    /// <summary>The egg of the chosen mold browns and the oil fades over 15 s, with sizzle, smoke and the progress bar; then the plate and spatula come.</summary>
    public void FryEgg()
    {
        var friedEgg = this.Require(eggInPan).GetChild(selectedMoldNum - 1);
        friedEgg.SetActive(true);
        if (friedEgg.ChildCount > 0 && friedEgg.GetChild(0).GetComponent<Image>() is { } browned)
        {
            browned.TweenAlpha(1f, FrySeconds);
        }

        FadeOil(FrySeconds);

        BeginSizzleLoop();
        StartSmoke();
        Progress.Run(FrySeconds);
        Invoke(ShowPlateAndSpatula, PlateDelay);
    }

    /// <summary>The mold slides out of the pan (the egg stays), then the plate and the spatula come in.</summary>
    public override void ShowPlateAndSpatula()
    {
        selectedMold?.TweenLocalMoveX(moldHiddenX, MoldOutSeconds).SetEase(Ease.InBack);
        base.ShowPlateAndSpatula();
    }

    protected override void SpatulaArrived() => OfferSpatula(this.Require(eggInPan));

    /// <summary>The egg goes onto the spatula while it is still in the pan; touching it again only stops the hint.</summary>
    private void LiftEgg()
    {
        var carried = this.Require(spatula).Node.Find(EggsChildName);
        if (LiftOntoSpatula(carried, this.Require(eggInPan), spatulaSound))
        {
            carried?.GetChild(selectedMoldNum - 1).SetActive(true);
        }
    }

    /// <summary>The egg goes onto the plate, the spatula back to its rest and the stove off.</summary>
    private void PlateEgg()
    {
        var theSpatula = this.Require(spatula);
        theSpatula.Reset();
        theSpatula.Node.Find(EggsChildName)?.SetActive(false);
        this.Require(plate).Find(EggsChildName)?.GetChild(selectedMoldNum - 1).SetActive(true);
        TurnOffMachine();
        TakeSelectedItem();
    }

    public override void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.SausageFry, true);

    /// <summary>Next was pressed: the plate goes to "Done Items" as "Final Eggs", and the plate's egg is fried.</summary>
    public void OnNextClick()
    {
        DoneItems.Store(Game, this.Require(plate), DoneItems.FinalEggs);
        Game.Settings.SetString(SettingsKeys.Egg, SettingsKeys.DefaultEgg);
    }
}
