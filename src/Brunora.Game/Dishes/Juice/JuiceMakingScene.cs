using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Effects;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The second juice scene. A plate with two fruit halves slides in beside the squeezer and the jug; each
/// half dragged onto the squeezer vanishes, its peel sits on the squeezer while the head turns half a turn
/// and the juice in the jug rises, then the peel is flung away. After the second half, next leads on to
/// the pouring. Times are seconds, offsets world units.
/// </summary>
public sealed class JuiceMakingScene : RecipeSceneController
{
    public const string SqueezerName = "Squeezer";
    public const string SecondHalfName = "2";

    public const float PlateInDelay = 1f;
    public const float PlateInSeconds = 0.55f;
    public const float PlateInSoundDelay = 1.05f;

    public const float SqueezeDelay = 0.25f;
    public const float SqueezeSeconds = 3f;
    public const int HalvesPerPlate = 2;
    public const float NextStepWait = 1.5f;

    public const float ThrowTorque = 15000f;
    public static Vector2 ThrowForce => new(100000f, 400000f);
    public const float ThrowSoundDelay = 0.2f;

    /// <summary>Hint from the plate's first child to the squeezer.</summary>

    /// <summary>The squeezer; its first child is the head that turns. The halves are dropped on its trigger node "Squeezer".</summary>
    public Node? squeezer;

    /// <summary>The juice running from the squeezer into the jug; it plays while the juice rises.</summary>
    public ParticleEffect? squeezerStream;

    /// <summary>The juice in the jug; it rises 85 local units per half.</summary>
    public Node? jugJuice;

    /// <summary>The fruit plates, each waiting out of view; the one at <see cref="FruitsCount"/> slides to local x 0.</summary>
    public Node? fruits;

    /// <summary>The two peels, hidden at start, each with a kinematic body: child 0 for the half "1", child 1 for "2".</summary>
    public Node? fruitsPcs;

    /// <summary>The squeezer turning.</summary>
    public AudioClip? squeezingSound;

    // How far the head turns and the juice rises, and where the hint goes, are the builder's; it sets these.

    /// <summary>Degrees the squeezer's head turns while a half is squeezed.</summary>
    public float headTurn;

    /// <summary>How far the juice in the jug rises for each half.</summary>
    public float juicePerHalf;

    /// <summary>Where the drag hint starts from a half and ends at the squeezer, world units.</summary>
    public Vector3 helpFromOffset;

    /// <inheritdoc cref="helpFromOffset"/>
    public Vector3 helpToOffset;

    private Node? fruitPlate;
    private int fruitPieceCount;

    public JuiceMakingScene()
        : base(QuickHelpDelay, resetItemOnPause: true)
    {
        showHelp = true;
    }

    /// <summary>Index of the plate in use: the scene always squeezes its first plate, whichever fruit was cut before.</summary>
    public const int FruitsCount = 0;

    /// <summary>Halves squeezed so far.</summary>
    public int FruitPieceCount => fruitPieceCount;

    protected override void StartScene() => ShowFruit();

    /// <summary>The plate slides in; once there the hint shows the way to the squeezer.</summary>
    public void ShowFruit()
    {
        fruitPlate = this.Require(fruits).GetChild(FruitsCount);
        fruitPlate.TweenLocalMoveX(0f, PlateInSeconds).SetDelay(PlateInDelay).SetEase(Ease.OutBack).OnComplete(ShowFruitHelp);
        sfx?.PlaySoundEffect(itemInSound, PlateInSoundDelay);
    }

    /// <summary>The player may act: the hint runs from the plate to the squeezer.</summary>
    public void ShowFruitHelp()
    {
        Block(false);
        var from = this.Require(fruits).GetChild(FruitsCount).GetChild(0).Position;
        var to = this.Require(squeezer).Position;
        help?.ShowHelp(from + helpFromOffset, new Vector3(to.X + helpToOffset.X, to.Y + helpToOffset.Y, to.Z), QuickHelpDelay);
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        if (interactWith.Name != SqueezerName)
        {
            return;
        }

        SqueezeFruit();
        TakeSelectedItem();
    }

    /// <summary>The half vanishes, its peel shows on the squeezer, the head turns while the jug fills, then the peel flies.</summary>
    public void SqueezeFruit()
    {
        Block(true);
        help?.StopHelp();
        if (selectedItem is { } half)
        {
            half.Node.SetActive(false);
            half.Reset();
            half.EnableDrag(false);
        }

        if (PeelFor(selectedItem?.Node.Name) is { } peel)
        {
            peel.SetActive(true);
            pops?.Sparkles.PopAt(peel.Position);
        }

        sfx?.PlaySoundEffect(squeezingSound, SqueezeDelay);
        var juice = this.Require(jugJuice);
        var stream = squeezerStream;
        juice.TweenLocalMoveY(juice.LocalPosition.Y + juicePerHalf, SqueezeSeconds).SetDelay(SqueezeDelay).OnStart(() => stream?.Play());
        var head = this.Require(squeezer).GetChild(0);
        head.TweenRotateZ(headTurn, SqueezeSeconds).SetDelay(SqueezeDelay).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            head.LocalEulerAngles = Vector3.Zero;
            ThrowFruitPiece();
            fruitPieceCount++;
            if (fruitPieceCount < HalvesPerPlate)
            {
                Invoke(EnableNextFruitPcs, NextStepWait);
            }
            else
            {
                Invoke(ShowNextButton, NextStepWait);
            }
        });
    }

    /// <summary>The squeezed peel's body wakes and is flung up and away, turning; gravity carries it off screen.</summary>
    public void ThrowFruitPiece()
    {
        if (PeelFor(selectedItem?.Node.Name)?.GetComponent<Rigidbody2D>() is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.AddTorque(ThrowTorque);
            body.AddForce(ThrowForce);
        }

        sfx?.PlaySoundEffect(itemDropSound, ThrowSoundDelay);
    }

    /// <summary>The other half may go: the same hint again (a failed drop no longer brings it back).</summary>
    public void EnableNextFruitPcs()
    {
        Block(false);
        ShowFruitHelp();
    }

    /// <summary>The jug is full: next, with the applause, goes on to the pouring.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.JuicePouring, true);

    // The half "2" leaves peel 1; any other half peel 0.
    private Node? PeelFor(string? halfName)
    {
        var peels = this.Require(fruitsPcs);
        int index = halfName == SecondHalfName ? 1 : 0;
        return index < peels.ChildCount ? peels.GetChild(index) : null;
    }

}
