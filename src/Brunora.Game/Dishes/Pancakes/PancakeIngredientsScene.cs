using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// The first pancake scene: the ingredients come in two at a time beside the empty bowl, and each one the
/// hint points at is dragged onto the bowl, where it has its own little show (flour spooned in, milk poured
/// from the jug, an egg cracked, salt shaken). The salt, or the last ingredient, brings the next button
/// to the mixing. Held items live under the canvas, so the jug's and the shaker's places are canvas units.
/// </summary>
public sealed class PancakeIngredientsScene : RecipeSceneController
{
    public const string FlourName = "Flour";
    public const string MilkJugName = "Milk Jug";
    public const string EggName = "Egg";
    public const string SaltName = "Salt";

    public const float InSoundDelay = 0.9f;
    public const float SlideDelay = 0.7f;
    public const float SlideSeconds = IngredientTable.SlideSeconds;
    public const float OutSoundDelay = 1.15f;

    public const float SpoonEmptySeconds = 4.8f;
    public const float FlourSeconds = 4.5f;
    public const float FlourDelay = 0.9f;

    public const float JugTipSeconds = 0.5f;
    public const float MilkDelay = 0.9f;
    public const float MilkSeconds = 3.5f;

    public const float EggFramesPerSecond = 4f;

    public const float NextButtonWait = 0.5f;

    /// <summary>The mixing bowl; every hint points at it.</summary>
    public Node? bowl;

    /// <summary>The mixing scene next leads to: the pancakes' own, or the muffins'.</summary>
    public string nextScene = SceneNames.PancakeMixing;

    /// <summary>The spoonful of flour over the bowl (hidden); its particle effect is the falling flour, the first child of its first child sinks.</summary>
    public Node? flourSpoon;

    /// <summary>The flour in the bowl, rising to local y −165.83.</summary>
    public Node? flour;

    /// <summary>The milk in the bowl, growing to full size.</summary>
    public Node? milk;

    /// <summary>The salt in the bowl (hidden), growing to full size.</summary>
    public Node? salt;

    /// <summary>The cracked egg in the bowl (hidden); its image plays <see cref="eggAnim"/>.</summary>
    public Node? egg;

    /// <summary>The crack, frame by frame.</summary>
    public List<Sprite> eggAnim = [];

    /// <summary>The stations in the order of use, waiting out of view; each is an item or holds one.</summary>
    public List<Node> ingredients = [];

    public AudioClip? flourSound;
    public AudioClip? saltSound;
    public AudioClip? milkPourSound;
    public AudioClip? eggSound;

    // Where things stand and how far the jug and the shaker tip are the builder's; it sets these.

    /// <summary>Local x the pairs of ingredients leave to, on the right and on the left.</summary>
    public float rightHiddenX;

    /// <inheritdoc cref="rightHiddenX"/>
    public float leftHiddenX;

    /// <summary>Local y the flour in the spoon sinks to, and the flour in the bowl rises to.</summary>
    public float spoonFlourEmptyY;

    /// <inheritdoc cref="spoonFlourEmptyY"/>
    public float flourInBowlY;

    /// <summary>Degrees the milk jug and the salt shaker tip by.</summary>
    public float jugTipAngle;

    /// <inheritdoc cref="jugTipAngle"/>
    public float shakerTipAngle;

    /// <summary>Where the drag hint starts from an ingredient and ends at the bowl, world units.</summary>
    public Vector3 helpFromOffset;

    /// <inheritdoc cref="helpFromOffset"/>
    public Vector3 helpToOffset;

    /// <summary>Local x the pair's right and left ingredients slide onto the table to.</summary>
    public (float Right, float Left) ingredientShownX;

    private int currentIngNum;
    private readonly float ingYPosOffset = 30f;

    public PancakeIngredientsScene()
        : base(QuickHelpDelay)
    {
    }

    /// <summary>Index of the ingredient whose turn it is.</summary>
    public int CurrentIngNum => currentIngNum;

    protected override void StartScene() => ShowNextIngredients();

    /// <summary>The pair starting at the current ingredient slides in; the hint follows the right one's arrival.</summary>
    public void ShowNextIngredients()
    {
        sfx?.PlaySoundEffect(itemInSound, InSoundDelay);
        IngredientTable.SlidePairIn(ingredients, currentIngNum, SlideDelay, ingredientShownX, ShowIngredientHelp);
    }

    /// <summary>The hint shows the current ingredient the way to the bowl, and it may be picked up.</summary>
    public void ShowIngredientHelp()
    {
        var station = ingredients[currentIngNum];
        if (help is not null)
        {
            help.Node.Position = station.Position;
        }

        ShowHelp(station.Position, this.Require(bowl), helpFromOffset, helpToOffset);
        IngredientTable.Offer(station);
    }

    /// <summary>Whichever node the ingredient reached, its own action starts.</summary>
    public override void ItemOnTriggerEnter(Node interactWith)
    {
        Action? action = selectedItem?.Node.Name switch
        {
            FlourName => PutFlour,
            MilkJugName => PourMilk,
            EggName => PutEgg,
            SaltName => PutSalt,
            _ => null,
        };
        if (action is null)
        {
            return;
        }

        action();
        TakeSelectedItem();
    }

    /// <summary>The flour bag goes back empty while a spoonful pours its flour into the bowl.</summary>
    public void PutFlour()
    {
        var bag = selectedItem!;
        bag.Node.SetActive(false);
        bag.Reset();
        bag.Node.Find(FlourName)?.SetActive(false);

        pops?.Flour.PuffOver(this.Require(bowl), FlourDelay);
        var spoon = this.Require(flourSpoon);
        spoon.SetActive(true);
        spoon.GetComponentInChildren<ParticleEffect>()?.Play();
        spoon.GetChild(0).GetChild(0).TweenLocalMoveY(spoonFlourEmptyY, SpoonEmptySeconds);
        this.Require(flour).TweenLocalMoveY(flourInBowlY, FlourSeconds).SetDelay(FlourDelay).OnComplete(() =>
        {
            spoon.SetActive(false);
            bag.Node.SetActive(true);
            EnableNextItem();
        });
        sfx?.PlaySoundEffect(flourSound, FlourDelay);
    }

    /// <summary>The jug tips over the bowl and the milk in the bowl grows; the jug goes back.</summary>
    public void PourMilk()
    {
        var jug = selectedItem!;
        jug.Node.AnchoredPosition = new Vector2(139f, ingYPosOffset + 30f);
        jug.Node.TweenRotateZ(jugTipAngle, JugTipSeconds).OnComplete(() =>
        {
            jug.Node.GetComponentInChildren<ParticleEffect>()?.Play();
            this.Require(milk).TweenScale(1f, MilkSeconds).SetDelay(MilkDelay).OnComplete(() =>
            {
                jug.Reset();
                EnableNextItem();
            });
            sfx?.PlaySoundEffect(milkPourSound, MilkDelay);
        });
    }

    /// <summary>The egg is used up: it cracks into the bowl, frame by frame.</summary>
    public void PutEgg()
    {
        selectedItem!.Node.Destroy();
        selectedItem = null;
        var cracked = this.Require(egg);
        cracked.SetActive(true);
        sfx?.PlaySoundEffect(eggSound);
        var image = cracked.GetComponent<Image>() ?? throw new InvalidOperationException($"'{cracked.PathName}' has no image to crack on.");
        image.PlayFrames(eggAnim, EggFramesPerSecond).OnComplete(EnableNextItem);
    }

    /// <summary>The shaker tips over the bowl and shakes twice; the salt appears and, 3.2 s after it touched, the scene is done.</summary>
    public void PutSalt()
        => Shaker.Shake(selectedItem!, -1f, ingYPosOffset, shakerTipAngle, 2, this.Require(salt), sfx, saltSound, ShowNextButton, NextButtonWait);

    /// <summary>The next ingredient's turn: the second of the pair on screen, or a new pair; after the last, next.</summary>
    public void EnableNextItem()
    {
        if (currentIngNum >= ingredients.Count - 1)
        {
            ShowNextButton();
            return;
        }

        currentIngNum++;
        if (currentIngNum % 2 == 1)
        {
            ShowIngredientHelp();
        }
        else
        {
            MoveOutCurrentIngredients();
        }
    }

    /// <summary>The pair on screen leaves, each to its own side, and the next pair comes.</summary>
    public void MoveOutCurrentIngredients()
    {
        sfx?.PlaySoundEffect(itemOutSound, OutSoundDelay);
        ingredients[currentIngNum - 1].TweenLocalMoveX(leftHiddenX, SlideSeconds).SetDelay(SlideDelay).SetEase(Ease.InBack)
            .OnComplete(ShowNextIngredients);
        ingredients[currentIngNum - 2].TweenLocalMoveX(rightHiddenX, SlideSeconds).SetDelay(SlideDelay).SetEase(Ease.InBack);
    }

    /// <summary>Everything is in: the last item goes back and next leads to the mixing.</summary>
    public void ShowNextButton()
    {
        if (selectedItem is { IsDestroyed: false } item)
        {
            item.Reset();
        }

        settingsButton?.ShowNextButton(nextScene, true);
    }

}
