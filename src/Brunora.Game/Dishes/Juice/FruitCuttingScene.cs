using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The first juice scene. The player drags a fruit onto the chopping board, where a whole copy of it pops
/// up with a dotted cut line; then the knife onto the line: it rocks down through the fruit, which turns
/// into its sliced copy, and the next button leads on to the squeezing. Times are seconds, offsets world
/// units, knife positions local units of the fruit on the board.
/// </summary>
public sealed class FruitCuttingScene : RecipeSceneController
{
    public const string BoardName = "Chopping board";
    public const string DottedLineName = "Dotted Line";

    public const float PopScale = 0.8f;
    public const float PopSeconds = 0.25f;
    public const float LineGrowSeconds = 0.35f;
    public const float KnifeDelay = 0.25f;

    public const int KnifeSiblingIndex = 2;
    public const float KnifeLiftSeconds = 0.25f;
    public const float CutDelay = 0.35f;
    public const float CutSeconds = 1f;
    public const float CutSoundDelay = 1.2f;
    public const float NextButtonWait = 0.5f;

    /// <summary>The chopping board; the first hint points at it.</summary>
    public Node? choppinBoard;

    /// <summary>The whole fruits shown on the board, one per fruit item and named like it, all hidden at start; each has a "Dotted Line".</summary>
    public Node? fruitsOnBoard;

    /// <summary>The sliced fruits, one per fruit item and named like it, all hidden at start.</summary>
    public Node? slicedFruitsOnBoard;

    /// <summary>The knife; it can be dragged once a fruit lies on the board.</summary>
    public Item? knife;

    /// <summary>The colour of each fruit's juice, by the fruit's name: its splash when cut.</summary>
    public Dictionary<string, Color> juiceColours = [];

    /// <summary>A fruit lands on the board.</summary>
    public AudioClip? placeSound;

    /// <summary>The knife cuts.</summary>
    public AudioClip? cuttingSound;

    // Where the knife goes and how it turns are the builder's; it sets these.

    /// <summary>Where the knife starts its cut from the dotted line, in the line's parent.</summary>
    public Vector2 knifeFromLine;

    /// <summary>How far the knife lifts before it cuts.</summary>
    public float knifeLift;

    /// <summary>The knife's turn as it lifts, and at the end of the cut, degrees.</summary>
    public float knifeStartAngle;

    /// <inheritdoc cref="knifeStartAngle"/>
    public float knifeEndAngle;

    /// <summary>The knife's way through the fruit.</summary>
    public Vector2 cutTravel;

    /// <summary>Where the hints end at the board and start and end with the knife, world units.</summary>
    public Vector3 boardHelpOffset;

    /// <inheritdoc cref="boardHelpOffset"/>
    public Vector3 knifeHelpFromOffset;

    /// <inheritdoc cref="boardHelpOffset"/>
    public Vector3 knifeHelpToOffset;

    private Vector3 fruitHelpPos;
    private Node? selectedFruit;
    private int fruitsCount;

    // From a fruit landing until its slices show, the board takes no other fruit: a second one would
    // replace the fruit being cut and be left uncuttable.
    private bool boardTaken;

    public FruitCuttingScene()
        : base(QuickHelpDelay, resetItemOnPause: true)
    {
    }

    /// <summary>The fruit on the board: whole until the cut, then sliced; none before the first drop.</summary>
    public Node? SelectedFruit => selectedFruit;

    /// <summary>Fruits cut so far.</summary>
    public int FruitsCount => fruitsCount;

    protected override void StartScene()
    {
        fruitHelpPos = help?.Node.Position ?? Vector3.Zero;
        EnableNextFruit();
    }

    /// <summary>The hint shows the way from the fruits to the board, and comes back after each failed drop.</summary>
    public void EnableNextFruit()
    {
        showHelp = true;
        var board = this.Require(choppinBoard).Position;
        help?.ShowHelp(fruitHelpPos, new Vector3(board.X + boardHelpOffset.X, board.Y + boardHelpOffset.Y, board.Z), QuickHelpDelay);
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        switch (interactWith.Name)
        {
            case BoardName when boardTaken:
                return; // the second fruit stays in the hand and goes back to its place when let go
            case BoardName:
                selectedItem?.Node.SetActive(false);
                PutFruitOnBoard();
                break;
            case DottedLineName:
                CutFruit(interactWith);
                break;
            default:
                return;
        }

        TakeSelectedItem();
    }

    /// <summary>The dropped fruit's whole copy pops up on the board, its cut line grows, and the knife is offered.</summary>
    public void PutFruitOnBoard()
    {
        sfx?.PlaySoundEffect(placeSound);
        string name = selectedItem?.Node.Name ?? "";
        var fruit = this.Require(fruitsOnBoard).Find(name)
            ?? throw new InvalidOperationException($"{nameof(fruitsOnBoard)} has no fruit named '{name}'.");
        selectedFruit = fruit;
        boardTaken = true;
        fruit.SetActive(true);
        pops?.Sparkles.PopAt(fruit.Position);
        fruit.TweenScale(Vector3.One, PopSeconds).From(new Vector3(PopScale, PopScale, PopScale)).SetEase(Ease.OutBack).OnComplete(() =>
        {
            fruit.Find(DottedLineName)?.TweenScaleY(1f, LineGrowSeconds);
            Invoke(EnableKnife, KnifeDelay);
        });
    }

    /// <summary>The knife can be dragged; the hint shows it the way to the fruit, once (a failed drop does not bring it back).</summary>
    public void EnableKnife()
    {
        var theKnife = this.Require(knife);
        theKnife.EnableDrag(true);
        if (selectedFruit is { } fruit)
        {
            var to = fruit.Position;
            help?.ShowHelp(theKnife.Node.Position + knifeHelpFromOffset,
                new Vector3(to.X + knifeHelpToOffset.X, to.Y + knifeHelpToOffset.Y, to.Z), QuickHelpDelay);
        }
    }

    /// <summary>The knife goes into the fruit at the cut line, lifts, and rocks down through it.</summary>
    public void CutFruit(Node line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var fruit = this.Require(selectedFruit);
        var theKnife = this.Require(knife).Node;
        line.SetActive(false);
        theKnife.SetParent(fruit, keepWorld: true);
        theKnife.SiblingIndex = KnifeSiblingIndex;
        var start = new Vector3(line.LocalPosition.X + knifeFromLine.X, line.LocalPosition.Y + knifeFromLine.Y, 0f);
        theKnife.LocalPosition = start;

        theKnife.TweenLocalMoveY(start.Y + knifeLift, KnifeLiftSeconds);
        theKnife.TweenRotateZ(knifeStartAngle, KnifeLiftSeconds);
        theKnife.TweenRotateZ(knifeEndAngle, CutSeconds).SetDelay(CutDelay);
        theKnife.TweenLocalMove(new Vector3(start.X + cutTravel.X, start.Y + cutTravel.Y, 0f), CutSeconds).SetDelay(CutDelay)
            .OnComplete(ShowSlicedFruit);
        sfx?.PlaySoundEffect(cuttingSound, CutSoundDelay);
    }

    /// <summary>The knife goes back to its rest (not draggable); the whole fruit gives way to its slices, and next shows.</summary>
    public void ShowSlicedFruit()
    {
        this.Require(knife).Reset();
        var fruit = this.Require(selectedFruit);
        fruit.SetActive(false);
        selectedFruit = this.Require(slicedFruitsOnBoard).Find(fruit.Name);
        selectedFruit?.SetActive(true);
        pops?.Juice.SplashAt(fruit.Position, juiceColours.GetValueOrDefault(fruit.Name, Color.White));
        boardTaken = false;
        fruitsCount++;
        Invoke(ShowNextButton, NextButtonWait);
    }

    /// <summary>The fruit is cut: next, with the applause, goes on to the squeezing.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.JuiceMaking, true);

}
