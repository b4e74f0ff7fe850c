using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// "SausageFryScene", the second scene of both egg plates: the stove goes on, oil goes in, the player picks
/// a set of two sausages (kept as "Sausage" at once), they drop into the pan and fry for 8 s, the spatula
/// turns them, they fry 7 s more, and the player lifts them onto the plate one at a time. The second one
/// switches the stove off; next leads to the toast with a full-screen ad on the way. Nothing is carried.
/// </summary>
public sealed class SausageFryScene : StoveScene
{
    public const string SetTargetName = "Sausages";
    public const string PlateTargetName = "Plate";
    public const string SausagesChildName = "Sausages";
    public const string BlockerName = "Blocker";
    public const string SpatulaName = "Spatula";

    public const float SetsSlideSeconds = 0.35f;
    public const float SetsInSoundDelay = 0.05f;
    public const float SetPopSeconds = 0.45f;
    public const float SetPopStagger = 0.15f;
    public const float DropHeight = 250f;
    public const float DropSeconds = 0.65f;
    public const float DropStagger = 0.1f;
    public const float SetsOutDelay = 1f;
    public const float SetsOutSoundDelay = 1.24f;
    public const float FryDelay = 0.5f;
    public const float FirstSideSeconds = 8f;
    public const float FlipHintDelay = 8.15f;
    public const float TurnStagger = 0.85f;
    public const float TurnSeconds = 0.2f;
    public const float SquashDelay = 0.15f;
    public const float SquashSeconds = 0.3f;
    public const float SpatulaBackDelay = 0.3f;
    public const float SecondSideSeconds = 7f;
    public const float SecondSideFillFrom = -350f;
    public const float SecondSideMarkerFrom = -169f;
    public const int SausagesPerSet = 2;

    public static Vector3 TurnAngles => new(13f, 25f, 27f);

    /// <summary>The set panel, out of view above: the set buttons are the children of its child 0's child 0; its child "Blocker" covers them.</summary>
    public Node? sausages;

    /// <summary>The sets in the pan: child n − 1 is set n (hidden), its sausages "1" and "2", each with a wiggle and its browned side as child 0.</summary>
    public Node? panSausages;

    // Where things stand is the builder's; it sets these.

    /// <summary>Local y the set panel drops to.</summary>
    public float setsShownY;

    /// <summary>Local y the set panel leaves to, out of view above.</summary>
    public float setsHiddenY;

    /// <summary>Where the spatula sits on a sausage to turn it, from the sausage's place.</summary>
    public Vector2 spatulaOnSausage;

    /// <summary>Whether the set panel has dropped in and its sets wait to be chosen.</summary>
    public bool AreSetsOffered { get; private set; }

    public AudioClip? tongSound;
    public AudioClip? sausageSound;
    public AudioClip? placeSound;

    private int selectedSausageNum = -1;
    private Node? selectedSausage;
    private Node? selectedSausageChild;
    private bool isSausageFlipped;
    private int sausageInPlateCount;

    public SausageFryScene()
        : base(new Vector3(-0.4f, -0.35f, 0f), SmokePuff.FryingPan)
    {
    }

    /// <summary>The chosen set, counted from 1; −1 before the choice.</summary>
    public int SelectedSausageNum => selectedSausageNum;

    /// <summary>Sausages already on the plate.</summary>
    public int SausageInPlateCount => sausageInPlateCount;

    /// <summary>True once both sides are done: the spatula then takes sausages instead of turning them.</summary>
    public bool IsSausageFlipped => isSausageFlipped;

    protected override void SpatulaDropped()
    {
        CarriedPicture()?.SetActive(false);
        if (selectedSausageChild is not null)
        {
            selectedSausageChild.SetActive(true);
            selectedSausageChild = null;
        }

        // Whatever was dropped, the pan still fries what is left in it, so its smoke shows again.
        if (sausageInPlateCount < SausagesPerSet)
        {
            smoke?.SetActive(true);
        }
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        if (selectedItem is null || StartOilPour() || selectedItem != spatula)
        {
            return;
        }

        string name = interactWith.Name;
        if (name == SetTargetName && !isSausageFlipped && spatula.canDrag)
        {
            help?.StopHelp();
            showHelp = false;
            sfx?.PlaySoundEffect(tongSound);
            FlipSausage();
            TakeSelectedItem();
        }
        else if (name is "1" or "2" && isSausageFlipped && selectedSausageChild is null && interactWith.ActiveSelf)
        {
            TakeSausage(interactWith);
        }
        else if (name == PlateTargetName && selectedSausageChild is not null)
        {
            PlateSausage();
        }
    }

    protected override void OilPoured() => ShowSausages();

    /// <summary>The set panel drops in and its buttons pop up one after the other.</summary>
    public void ShowSausages()
    {
        var panel = this.Require(sausages);
        sfx?.PlaySoundEffect(itemInSound, SetsInSoundDelay);
        panel.TweenLocalMoveY(setsShownY, SetsSlideSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            AreSetsOffered = true;
            var buttons = SetButtons();
            for (int i = 0; i < buttons.ChildCount; i++)
            {
                buttons.GetChild(i).TweenScale(Vector3.One, SetPopSeconds).From(new Vector3(0.3f)).SetEase(Ease.OutBounce).SetDelay(SetPopStagger * i);
            }
        });
    }

    /// <summary>
    /// Set <paramref name="num"/> (from 1) was chosen: the blocker covers the panel, the two sausages drop
    /// into the pan one after the other and start to jitter, the panel leaves and frying begins 0.5 s
    /// later. "Sausage" is stored at once.
    /// </summary>
    public void SausageClicked(int num)
    {
        var inPan = this.Require(panSausages);
        if (num == selectedSausageNum || num < 1 || num > inPan.ChildCount)
        {
            return;
        }

        if (selectedSausageNum > 0)
        {
            inPan.GetChild(selectedSausageNum - 1).SetActive(false);
        }

        selectedSausageNum = num;
        var panel = this.Require(sausages);
        panel.Find(BlockerName)?.SetActive(true);
        sfx?.PlaySoundEffect(sausageSound);

        var set = inPan.GetChild(num - 1);
        selectedSausage = set;
        for (int i = 0; i < set.ChildCount; i++)
        {
            var sausage = set.GetChild(i);
            float restY = sausage.LocalPosition.Y;
            sausage.LocalPosition = sausage.LocalPosition with { Y = restY + DropHeight };
            sausage.TweenLocalMoveY(restY, DropSeconds).SetEase(Ease.InSine).SetDelay(DropStagger * i)
                .OnComplete(() => sausage.SendMessage("StartWiggle"));
        }

        set.SetActive(true);
        sfx?.PlaySoundEffect(itemOutSound, SetsOutSoundDelay);
        panel.TweenLocalMoveY(setsHiddenY, SetsSlideSeconds).SetEase(Ease.InBack).SetDelay(SetsOutDelay)
            .OnComplete(() => Invoke(FrySausage, FryDelay));
        Game.Settings.SetInt(SettingsKeys.Sausage, num);
    }

    /// <summary>The first side: the plate and spatula come in, the sizzle, smoke and an 8 s bar; then the turn is offered.</summary>
    public void FrySausage()
    {
        ShowPlateAndSpatula();
        sfx?.PlaySoundEffect(frySound);
        StartSmoke();
        Progress.Run(FirstSideSeconds);
        Invoke(ShowFlipHelp, FlipHintDelay);
    }

    protected override void SpatulaArrived() => showHelp = true;

    /// <summary>The bar goes and the spatula is offered to turn the sausages.</summary>
    public void ShowFlipHelp() => OfferTurn(this.Require(selectedSausage));

    /// <summary>The spatula leaves the finger and turns the sausages of the set one after the other, 0.85 s apart.</summary>
    public void FlipSausage()
    {
        help?.StopHelp();
        var theSpatula = this.Require(spatula);
        theSpatula.EnableDrag(false);
        var set = this.Require(selectedSausage);
        theSpatula.Node.SetParent(set, keepWorld: true);
        theSpatula.Node.SiblingIndex = 0;
        float delay = 0f;
        foreach (var sausage in set.Children.ToList())
        {
            if (sausage.Name == SpatulaName)
            {
                continue;
            }

            set.DelayedCall(delay, () => PlayFlipSausageAnimation(sausage));
            delay += TurnStagger;
        }
    }

    /// <summary>
    /// One turn: the spatula slides under <paramref name="sausageChild"/> and flicks, the sausage squashes
    /// flat and comes back browned side up. After the last one the second side starts.
    /// </summary>
    public void PlayFlipSausageAnimation(Node sausageChild)
    {
        ArgumentNullException.ThrowIfNull(sausageChild);
        var theSpatula = this.Require(spatula).Node;
        theSpatula.SiblingIndex = Math.Max(sausageChild.SiblingIndex - 1, 0);
        var at = sausageChild.LocalPosition;
        theSpatula.LocalPosition = new Vector3(at.X + spatulaOnSausage.X, at.Y + spatulaOnSausage.Y, 0f);
        theSpatula.TweenLocalRotate(TurnAngles, TurnSeconds).SetLoops(2, LoopType.PingPong);
        sausageChild.TweenScaleY(0f, SquashSeconds).SetDelay(SquashDelay).OnComplete(() =>
        {
            if (sausageChild.ChildCount > 0)
            {
                sausageChild.GetChild(0).SetActive(true);
            }

            sausageChild.TweenScaleY(1f, SquashSeconds);
            if (theSpatula.SiblingIndex == 1)
            {
                StartSecondSide();
            }
        });
    }

    /// <summary>Both sides done: the spatula now takes the sausages to the plate.</summary>
    public void DoneFrying()
    {
        isSausageFlipped = true;
        OfferSpatula(this.Require(selectedSausage));
        Progress.Hide();
    }

    public override void ShowNextButton()
    {
        Game.Constants.showAdOnLoad = true;
        settingsButton?.ShowNextButton(SceneNames.ToastMaking, true);
    }

    private void StartSecondSide()
    {
        var theSpatula = this.Require(spatula);
        theSpatula.Node.DelayedCall(SpatulaBackDelay, theSpatula.Reset);
        Progress.Run(SecondSideSeconds, DoneFrying, SecondSideFillFrom, SecondSideMarkerFrom);
        FadeOil(SecondSideSeconds);
    }

    private void TakeSausage(Node sausage)
    {
        help?.StopHelp();
        sfx?.PlaySoundEffect(tongSound);
        CarriedPicture()?.SetActive(true);
        selectedSausageChild = sausage;
        sausage.SetActive(false);
        smoke?.SetActive(false);
    }

    private void PlateSausage()
    {
        CarriedPicture()?.SetActive(false);
        if (this.Require(plate).Find(SausagesChildName) is { } groups && groups.GetChild(selectedSausageNum - 1) is { } group
            && sausageInPlateCount < group.ChildCount)
        {
            group.GetChild(sausageInPlateCount).SetActive(true);
        }

        selectedSausageChild = null;
        sausageInPlateCount++;
        sfx?.PlaySoundEffect(placeSound);
        if (sausageInPlateCount == SausagesPerSet)
        {
            var theSpatula = this.Require(spatula);
            showHelp = false;
            theSpatula.EnableDrag(false);
            theSpatula.Reset();
            TurnOffMachine();
        }
    }

    private Node SetButtons() => this.Require(sausages).GetChild(0).GetChild(0);

    private Node? CarriedPicture()
        => selectedSausageNum > 0 ? this.Require(spatula).Node.Find(SausagesChildName)?.GetChild(selectedSausageNum - 1) : null;
}
