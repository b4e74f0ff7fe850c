using System.Globalization;
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Milk;

/// <summary>
/// The glass of flavoured milk. The player picks a flavour from the bar and that flavour's bottle slides
/// in; flavours can be changed until the bottle is dragged onto the glass and pours. Then the bar leaves,
/// the straw panel rises, and each straw chosen shows the next button; next carries the glass to
/// "Done Items" as "Final Milk".
/// </summary>
public sealed class MilkSelectionScene : PouringDishScene
{
    public const string GlassNamePart = "Glass";
    public const string BottleImageName = "Image";

    public const float FlavourInSoundDelay = 0.23f;
    public const float BottleSwapWait = 0.3f;
    public const float HideBottlesDelay = 0.1f;
    public const float BarOutSoundDelay = 0.8f;

    public const float StrawsInSoundDelay = 0.3f;
    public const float StrawsInSeconds = 0.35f;
    public const float StrawsInDelay = 0.2f;
    public const float StrawPopFrom = 0.3f;
    public const float StrawPopSeconds = 0.45f;
    public const float StrawPopStagger = 0.125f;

    /// <summary>The glass; its name contains "Glass".</summary>
    public Node? glass;

    /// <summary>The milk inside the glass; it rises during the pour.</summary>
    public Image? milkInGlass;

    /// <summary>The flavour category; its pictures go on the bottle, its <c>resourcesPath</c> roots the milk-in-glass pictures.</summary>
    public DecorationItem? milkItem;

    /// <summary>One child per flavour, only the chosen one active: its first child is the milk in the bottle, and a particle effect among its children is the stream.</summary>
    public Node? milkFlavors;

    /// <summary>The straw panel: the children of its first child's first child are the straw choices.</summary>
    public Node? straws;

    // Where things stand is the builder's; it sets these.

    /// <summary>The bottle's anchored position under the glass while it pours.</summary>
    public Vector2 bottlePourPosition;

    /// <summary>The milk's local position in the glass while the glass is empty.</summary>
    public Vector3 emptyGlassPosition;

    /// <summary>Local y of the milk in the glass once it has risen.</summary>
    public float milkFullY;

    /// <summary>Local y the straw panel rises to.</summary>
    public float strawsShownY;

    /// <summary>Where the drag hint starts from the bottle and ends at the glass, world units.</summary>
    public Vector3 pourHelpFromOffset;

    /// <inheritdoc cref="pourHelpFromOffset"/>
    public Vector3 pourHelpToOffset;

    private int selectedFlavorNum = -1;

    /// <summary>0-based index of the flavour shown, −1 before the first choice.</summary>
    public int SelectedFlavorNum => selectedFlavorNum;

    protected override void ListenToFirstChoices()
    {
        var flavours = this.Require(milkItem);
        flavours.additionalEvent.Add(() => MilkBottleClicked(flavours.selectedSubItemNum));
    }

    /// <summary>
    /// A flavour was chosen: the bottle leaves, comes back as flavour <paramref name="num"/> (from 1) with
    /// the glass emptied, and waits to be dragged onto the glass.
    /// </summary>
    public void MilkBottleClicked(int num)
    {
        if (num == selectedFlavorNum + 1)
        {
            return;
        }

        Block(true);
        help?.StopHelp();
        if (selectedFlavorNum >= 0)
        {
            sfx?.PlaySoundEffect(itemOutSound, OutSoundDelay);
        }

        var bottle = Bottle;
        bottle.Node.CreateTimeline()
            .Append(SlideBottleOut())
            .AppendCallback(() =>
            {
                ShowFlavour(num);
                sfx?.PlaySoundEffect(itemInSound, FlavourInSoundDelay);
            })
            .AppendInterval(BottleSwapWait)
            .Append(SlideBottleIn())
            .AppendCallback(() => OfferBottle(this.Require(glass), pourHelpFromOffset, pourHelpToOffset));
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        // Whatever touches the glass pours the flavour shown (none yet: nothing to pour); one already pouring
        // no longer drags, so it does not pour twice.
        if (selectedItem is not { canDrag: true } || selectedFlavorNum < 0 || !interactWith.Name.Contains(GlassNamePart, StringComparison.Ordinal))
        {
            return;
        }

        PourMilkInGlass();
        TakeSelectedItem();
    }

    /// <summary>The selected bottle tips over the glass and pours its flavour; the glass fills.</summary>
    public void PourMilkInGlass()
    {
        var bottle = this.Require(selectedItem);
        bottle.EnableDrag(false);
        var flavour = ChosenFlavour() ?? throw new InvalidOperationException("Nothing can pour before a flavour is chosen.");
        var pour = new MilkPour(bottle, this.Require(glass), bottlePourPosition, flavour.GetChild(0),
            flavour.GetComponentInChildren<ParticleEffect>(), this.Require(milkInGlass).Node, milkFullY);
        Pour(pour, whenBottleEmpty: () =>
        {
            bottle.Reset();
            Invoke(HideBottles, HideBottlesDelay);
        });
    }

    /// <summary>The bar leaves for good, and the straws come.</summary>
    public void HideBottles()
    {
        sfx?.PlaySoundEffect(itemOutSound, BarOutSoundDelay);
        SlideBarOut().OnComplete(ShowStraws);
    }

    /// <summary>The straw panel rises; once up, its straws pop in one after another and can be chosen.</summary>
    public void ShowStraws()
    {
        var panel = this.Require(straws);
        sfx?.PlaySoundEffect(itemInSound, StrawsInSoundDelay);
        panel.TweenLocalMoveY(strawsShownY, StrawsInSeconds).SetDelay(StrawsInDelay).SetEase(Ease.OutBack).OnComplete(() =>
        {
            Block(false);
            if (StrawChoices(panel) is not { } choices)
            {
                return;
            }

            // Every straw waits small for its turn, so none shows full size before it pops.
            foreach (var straw in choices.Children)
            {
                straw.LocalScale = new Vector3(StrawPopFrom);
            }

            for (int k = 0; k < choices.ChildCount; k++)
            {
                choices.GetChild(k).TweenScale(Vector3.One, StrawPopSeconds).From(new Vector3(StrawPopFrom))
                    .SetDelay(StrawPopStagger * k).SetEase(Ease.OutBounce);
            }
        });
    }

    /// <summary>A straw was chosen (bound to every straw): the glass is done.</summary>
    public void StrawClicked() => ShowNextButton();

    /// <summary>Next goes back to the hub, quietly.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.Selection, false);

    /// <summary>Next was pressed: the glass goes to "Done Items" as "Final Milk".</summary>
    public void OnNextClick() => DoneItems.Store(Game, this.Require(glass), DoneItems.FinalMilk);

    private void ShowFlavour(int num)
    {
        var bottle = Bottle;
        bottle.ResetOriginalSprite();
        bottle.EnableDrag(true);

        var flavours = this.Require(milkFlavors);
        ChosenFlavour()?.SetActive(false);
        if (num >= 1 && num <= flavours.ChildCount)
        {
            flavours.GetChild(num - 1).SetActive(true);
        }

        selectedFlavorNum = num - 1;
        var sprite = bottle.Node.GetComponent<Image>()?.Sprite;
        if (bottle.Node.Find(BottleImageName)?.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = sprite;
        }

        var milk = this.Require(milkInGlass);
        string path = this.Require(milkItem).resourcesPath + "Glass/Milk/" + num.ToString(CultureInfo.InvariantCulture);
        milk.Sprite = Game.Resources().LoadSprite(path);
        milk.Node.LocalPosition = emptyGlassPosition;
    }

    private Node? ChosenFlavour()
        => milkFlavors is { } flavours && selectedFlavorNum >= 0 && selectedFlavorNum < flavours.ChildCount ? flavours.GetChild(selectedFlavorNum) : null;

    private static Node? StrawChoices(Node panel)
        => panel.ChildCount > 0 && panel.GetChild(0).ChildCount > 0 ? panel.GetChild(0).GetChild(0) : null;
}
