using System.Globalization;
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Cereal;

/// <summary>
/// The bowl of cereal with milk. The player picks a bowl from the bar, drags the milk bottle onto it, then
/// picks a cereal from the same bar and a box slides in and pours it; after each cereal the next button
/// shows, and next carries the bowl to "Done Items" as "Final Cereal". The milk step happens once, after
/// the first bowl; later bowls only swap the bowl.
/// </summary>
public sealed class CerealScene : PouringDishScene
{
    public const string MilkBottleName = "Milk Bottle";
    public const string BowlNamePart = "Bowl";
    public const string BowlFrontName = "Bowl Front";
    public const string SpoonName = "Spoon";
    public const string CapName = "Cap";

    public const float BowlSwapWait = 0.3f;
    public const float BowlSettleWait = 0.15f;
    public const float HideBottleDelay = 0.2f;
    public const float CerealsInDelay = 0.3f;

    public const float BoxInDelay = 0.35f;
    public const float BoxInSeconds = 0.65f;
    public const float BoxTipSeconds = 0.6f;
    public const float CerealPourSeconds = 3f;
    public const float BoxSettleWait = 0.15f;
    public const float BoxOutSoundDelay = 0.275f;
    public const float NextButtonWait = 0.35f;

    /// <summary>The bowl: its picture is the bowl's back; its child "Bowl Front" the front.</summary>
    public Node? bowl;

    /// <summary>The milk in the bowl; it rises under its parent's clipping mask. Its children include "Spoon" (hidden).</summary>
    public Node? milkInBowl;

    /// <summary>The milk level inside the bottle.</summary>
    public Node? milkInBottle;

    /// <summary>The bowl category; its <c>resourcesPath</c> roots the bowl pictures.</summary>
    public DecorationItem? bowlItem;

    /// <summary>The cereal category; its pictures go on <see cref="cerealsBox"/>.</summary>
    public DecorationItem? cerealsItem;

    /// <summary>The cereal box, hidden until the first cereal; its child "Cap" shows while it comes in and tips.</summary>
    public Node? cerealsBox;

    /// <summary>One template per cereal (number n uses entry n − 1): each makes the poured cereal under the node it is given.</summary>
    public List<Func<Node, Node>> cerealsPrefabs = [];

    /// <summary>Cereal pouring.</summary>
    public AudioClip? cerealPouringSound;

    // Where things stand and how far the box tips are the builder's; it sets these.

    /// <summary>Local x the bowl stands at on the table.</summary>
    public float bowlShownX;

    /// <summary>Local x the bowl leaves to, out of view on every screen.</summary>
    public float bowlHiddenX;

    /// <summary>The bottle's anchored position under the bowl while it pours.</summary>
    public Vector2 bottlePourPosition;

    /// <summary>Local y of the milk in the bowl once it has risen.</summary>
    public float milkFullY;

    /// <summary>Local x the box pours from, over the bowl.</summary>
    public float boxShownX;

    /// <summary>Local x the box leaves to, out of view on every screen.</summary>
    public float boxHiddenX;

    /// <summary>Degrees the box tips by to pour.</summary>
    public float boxTipAngle;

    /// <summary>Where the drag hint starts from the bottle and ends at the bowl, world units.</summary>
    public Vector3 milkHelpFromOffset;

    /// <inheritdoc cref="milkHelpFromOffset"/>
    public Vector3 milkHelpToOffset;

    private int selectedBowlNum;
    private bool isFirstRun = true;

    /// <summary>Number of the bowl shown (from 1), 0 before the first choice.</summary>
    public int SelectedBowlNum => selectedBowlNum;

    protected override void ListenToFirstChoices()
    {
        var bowls = this.Require(bowlItem);
        bowls.additionalEvent.Add(() => BowlClicked(bowls.selectedSubItemNum));
    }

    /// <summary>A bowl thumbnail was chosen: the bowl slides out and back as bowl <paramref name="num"/>; the first time, the milk comes next.</summary>
    public void BowlClicked(int num)
    {
        if (num == selectedBowlNum)
        {
            return;
        }

        Block(true);
        help?.StopHelp();
        if (!isFirstRun)
        {
            sfx?.PlaySoundEffect(itemOutSound, OutSoundDelay);
        }

        bool first = isFirstRun;
        var theBowl = this.Require(bowl);
        theBowl.CreateTimeline()
            .Append(theBowl.TweenLocalMoveX(bowlHiddenX, SlideSeconds).SetEase(Ease.InBack))
            .AppendCallback(() => ShowBowl(num))
            .AppendInterval(BowlSwapWait)
            .AppendCallback(() => sfx?.PlaySoundEffect(itemInSound))
            .Append(theBowl.TweenLocalMoveX(bowlShownX, SlideSeconds).SetEase(Ease.OutBack))
            .AppendInterval(BowlSettleWait)
            .AppendCallback(() =>
            {
                if (first)
                {
                    ShowMilkBottle();
                }
                else
                {
                    Block(false);
                }
            });
        isFirstRun = false;
    }

    /// <summary>The bottle slides in; once there it can be dragged and the hint shows it the way to the bowl.</summary>
    public void ShowMilkBottle()
    {
        sfx?.PlaySoundEffect(itemInSound);
        SlideBottleIn().OnComplete(() => OfferBottle(this.Require(bowl), milkHelpFromOffset, milkHelpToOffset));
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        // A bottle already pouring no longer drags: sliding off and back onto the bowl does not pour twice.
        if (selectedItem is not { canDrag: true } item || item.Node.Name != MilkBottleName
            || !interactWith.Name.Contains(BowlNamePart, StringComparison.Ordinal))
        {
            return;
        }

        TakeSelectedItem();
        PourMilkInBowl();
    }

    /// <summary>The bottle tips over the bowl and pours; the milk rises and, once up, is no longer clipped.</summary>
    public void PourMilkInBowl()
    {
        var bottle = Bottle;
        bottle.EnableDrag(false);
        var milk = this.Require(milkInBowl);
        var pour = new MilkPour(bottle, this.Require(bowl), bottlePourPosition, this.Require(milkInBottle),
            bottle.Node.GetComponentInChildren<ParticleEffect>(), milk, milkFullY);
        Pour(pour,
            whenBottleEmpty: () =>
            {
                bottle.Reset();
                Invoke(HideMilkBottle, HideBottleDelay);
            },
            whenMilkRisen: () =>
            {
                if (milk.Parent?.GetComponent<RectMask>() is { } mask)
                {
                    mask.Destroy();
                }
            });
    }

    /// <summary>The empty bottle leaves, then the bowls leave with the bar.</summary>
    public void HideMilkBottle()
    {
        sfx?.PlaySoundEffect(itemOutSound, OutSoundDelay);
        SlideBottleOut().OnComplete(HideBowls);
    }

    /// <summary>The bar leaves with the bowls, and comes back with the cereals.</summary>
    public void HideBowls() => SlideBarOut().OnComplete(ShowCereals);

    /// <summary>The bar fills with cereals and comes back in.</summary>
    public void ShowCereals()
    {
        var cereals = this.Require(cerealsItem);
        cereals.ShowSubItems();
        cereals.additionalEvent.Add(() => CerealClicked(cereals.selectedSubItemNum));
        sfx?.PlaySoundEffect(itemInSound, CerealsInDelay);
        SlideBarIn(CerealsInDelay).OnComplete(() => Block(false));
    }

    /// <summary>
    /// A cereal was chosen: the box, showing it, slides in over the bowl, tips and pours it in place of the
    /// cereal poured before, goes back and the next button shows.
    /// </summary>
    public void CerealClicked(int cerealNum)
    {
        var milk = this.Require(milkInBowl);
        var box = this.Require(cerealsBox);
        if (cerealNum < 1 || cerealNum > cerealsPrefabs.Count)
        {
            Game.Log.Error(nameof(CerealScene), $"Cereal {cerealNum} has no template ({cerealsPrefabs.Count} authored).");
            return;
        }

        if (milk.ChildCount > 3)
        {
            milk.GetChild(1).Destroy();
        }

        Block(true);
        box.SetActive(true);
        var cap = box.Find(CapName);
        cap?.SetActive(true);
        cerealsPrefabs[cerealNum - 1](box).SiblingIndex = 0;
        box.SetParent(milk, keepWorld: true);
        box.SiblingIndex = 1;

        box.CreateTimeline()
            .AppendInterval(BoxInDelay)
            .AppendCallback(() => sfx?.PlaySoundEffect(itemInSound))
            .Append(box.TweenLocalMoveX(boxShownX, BoxInSeconds).SetEase(Ease.OutBack))
            .Append(box.TweenRotateZ(boxTipAngle, BoxTipSeconds))
            .AppendCallback(() =>
            {
                cap?.SetActive(false);
                sfx?.PlaySoundEffect(cerealPouringSound);
            })
            .AppendInterval(CerealPourSeconds)
            .AppendCallback(() => DonePouringCerealInBowl(cerealNum))
            .AppendInterval(BoxSettleWait)
            .Append(box.TweenRotateZ(0f, BoxTipSeconds))
            .AppendInterval(BoxSettleWait)
            .AppendCallback(() => sfx?.PlaySoundEffect(itemOutSound, BoxOutSoundDelay))
            .Append(box.TweenLocalMoveX(boxHiddenX, SlideSeconds).SetEase(Ease.InBack))
            .AppendCallback(() => Block(false))
            .AppendInterval(NextButtonWait)
            .AppendCallback(ShowNextButton);
    }

    /// <summary>The poured cereal (the box's first child) moves into the milk, where it stays when the box leaves.</summary>
    public void DonePouringCerealInBowl(int cerealNum)
    {
        var box = this.Require(cerealsBox);
        if (box.ChildCount == 0)
        {
            return;
        }

        var cereal = box.GetChild(0);
        cereal.SetParent(this.Require(milkInBowl), keepWorld: true);
        cereal.SiblingIndex = 1;
    }

    /// <summary>The bowl is done: next, with the applause, goes back to the hub.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.Selection, true);

    /// <summary>Next was pressed: the spoon goes in, the box goes away and the bowl goes to "Done Items" as "Final Cereal".</summary>
    public void OnNextClick()
    {
        var milk = this.Require(milkInBowl);
        // Next stays up while a later cereal pours: that cereal goes into the bowl now, not away with the box.
        if (cerealsBox is { ChildCount: > 0 } box && box.GetChild(0).GetComponent<PouredCereal>() is { } pouring)
        {
            pouring.SettleIn(milk, 1);
        }

        milk.Find(SpoonName)?.SetActive(true);
        cerealsBox?.Destroy();
        cerealsBox = null;
        DoneItems.Store(Game, this.Require(bowl), DoneItems.FinalCereal);
    }

    private void ShowBowl(int num)
    {
        selectedBowlNum = num;
        var theBowl = this.Require(bowl);
        string front = this.Require(bowlItem).resourcesPath + "Bowls/Images/" + num.ToString(CultureInfo.InvariantCulture);
        var resources = Game.Resources();
        ShowSprite(theBowl, resources.LoadSprite(front + " back"));
        if (theBowl.Find(BowlFrontName) is { } frontNode)
        {
            ShowSprite(frontNode, resources.LoadSprite(front));
        }
    }

    private static void ShowSprite(Node node, Sprite? sprite)
    {
        if (node.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
