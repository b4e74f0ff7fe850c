using System.Globalization;
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Omelette;

/// <summary>
/// "OmeletteMakingScene", the first scene of the omelette plate: three eggs from the shelf are cracked
/// into the bowl one by one, then tomato and capsicum come onto the table and go in, then salt and pepper
/// are shaken over it. The pepper brings the next button to the mixing. Nothing is stored.
/// </summary>
public sealed class OmletteMakingScene : RecipeSceneController
{
    public const string EggName = "Egg";
    public const string TomatoName = "Tomato";
    public const string CapsicumName = "Capsicum";
    public const string SaltName = "Salt";
    public const string PepperName = "Pepper";

    public const float CrackFrameSeconds = 0.25f;
    public const float EnableAfterTomato = 0.15f;
    public const float InSoundDelay = 0.25f;
    public const float SlideDelay = 0.15f;

    public const float FirstShake = Shaker.FirstShake;
    public const float NextButtonWait = 0.5f;


    /// <summary>The mixing bowl; every hint ends at it.</summary>
    public Node? bowl;

    /// <summary>The three cracked eggs in the bowl (hidden); entry k shows for the (k + 1)-th egg.</summary>
    public List<Node> eggs = [];

    /// <summary>The tomato and capsicum pieces in the bowl (hidden).</summary>
    public Node? tomato;
    public Node? capsicum;

    /// <summary>The salt and pepper layers in the bowl (hidden), growing to full size.</summary>
    public Node? salt;
    public Node? pepper;

    /// <summary>Tomato, capsicum, salt, pepper in pairs, out of view and not draggable; each is an item or holds one.</summary>
    public List<Node> ingredients = [];

    /// <summary>The shelf's eggs, items named "Egg"; the last child is the one offered.</summary>
    public Node? shelfEggs;

    /// <summary>The frames of an egg cracking into the bowl.</summary>
    public List<Sprite> eggAnim = [];

    /// <summary>A cracked egg settles as the sprite at this path followed by the eggs left on the shelf plus 1.</summary>
    public string eggSpritePath = "";

    public AudioClip? eggSound;
    public AudioClip? tomatoCapsicumSound;
    public AudioClip? saltSound;

    // How far the shakers tip and where the hint goes are the builder's; it sets these.

    /// <summary>Degrees the pepper shaker tips by (the salt tips the other way).</summary>
    public float shakerTipAngle;

    /// <summary>Where the drag hint starts from an ingredient and ends at the bowl, world units.</summary>
    public Vector3 helpFromOffset;

    /// <inheritdoc cref="helpFromOffset"/>
    public Vector3 helpToOffset;

    /// <summary>Local x the pair's right and left ingredients slide onto the table to.</summary>
    public (float Right, float Left) ingredientShownX;

    private int currentIngNum;
    private int eggsCount;
    private readonly float ingYPosOffset = 30f;

    public OmletteMakingScene()
        : base(QuickHelpDelay)
    {
    }

    /// <summary>Eggs whose cracking has finished.</summary>
    public int EggsCount => eggsCount;

    /// <summary>Index of the ingredient now offered.</summary>
    public int CurrentIngNum => currentIngNum;

    protected override void StartScene() => ShowBowlHint(this.Require(shelfEggs).GetChild(2));

    /// <summary>Whatever the item touched (it reports only the bowl), its own step starts.</summary>
    public override void ItemOnTriggerEnter(Node interactWith)
    {
        if (selectedItem is null)
        {
            return;
        }

        Action? step = selectedItem.Node.Name switch
        {
            EggName => PutEgg,
            TomatoName => PutTomato,
            CapsicumName => PutCapsicum,
            SaltName => PutSalt,
            PepperName => PutPepper,
            _ => null,
        };
        if (step is null)
        {
            return;
        }

        step();
        if (selectedItem?.Node.Name != PepperName) // the pepper's own step ends the scene
        {
            TakeSelectedItem();
        }
    }

    /// <summary>The egg leaves the finger and cracks into the bowl frame by frame; then the next egg, or the vegetables.</summary>
    public void PutEgg()
    {
        var dragged = selectedItem!;
        dragged.Node.SetActive(false);
        var cracked = eggs[eggsCount];
        cracked.SetActive(true);
        sfx?.PlaySoundEffect(eggSound);
        var image = cracked.GetComponent<Image>() ?? throw new InvalidOperationException($"'{cracked.PathName}' has no image to crack on.");
        image.PlayFrames(eggAnim, 1f / CrackFrameSeconds).OnComplete(() => EggCracked(dragged, image));
    }

    private void EggCracked(Item dragged, Image image)
    {
        var shelf = this.Require(shelfEggs);
        int left = shelf.Children.Count(c => c != dragged.Node);
        image.Sprite = Game.Resources().LoadSprite(eggSpritePath + (left + 1).ToString(CultureInfo.InvariantCulture));
        image.SetNativeSize();
        dragged.Node.Destroy();
        if (selectedItem == dragged)
        {
            selectedItem = null;
        }

        if (eggsCount == 2)
        {
            ShowNextIngredients();
            return;
        }

        eggsCount++;
        var next = shelf.Children.Last(c => c != dragged.Node).GetComponent<Item>()!;
        ShowBowlHint(next.Node);
        next.EnableDrag(true);
        next.DoAnimate(true);
    }

    /// <summary>The tomato goes in; the capsicum is offered a moment later.</summary>
    public void PutTomato()
    {
        selectedItem!.Node.SetActive(false);
        this.Require(tomato).SetActive(true);
        Invoke(EnableNextItem, EnableAfterTomato);
        sfx?.PlaySoundEffect(tomatoCapsicumSound);
    }

    /// <summary>The capsicum goes in and the salt and pepper come on.</summary>
    public void PutCapsicum()
    {
        selectedItem!.Node.SetActive(false);
        this.Require(capsicum).SetActive(true);
        EnableNextItem();
        sfx?.PlaySoundEffect(tomatoCapsicumSound);
    }

    /// <summary>The salt shaker tips to −123° over the bowl from the left and shakes twice; then the pepper's turn.</summary>
    public void PutSalt() => Shake(-1f, this.Require(salt), EnableNextItem, 0f);

    /// <summary>The pepper shaker, mirrored (+123° from the right, the cap over the bowl); 3.2 s after it touched the bowl the next button shows.</summary>
    public void PutPepper()
    {
        selectedItem!.EnableDrag(false);
        Shake(1f, this.Require(pepper), ShowNextButton, NextButtonWait);
    }

    // The selected shaker from `side` of the bowl, shaking four times; then `then` after `thenWait`.
    private void Shake(float side, Node layer, Action then, float thenWait)
        => Shaker.Shake(selectedItem!, side, ingYPosOffset, shakerTipAngle * side, 4, layer, sfx, saltSound, then, thenWait);

    /// <summary>The next ingredient's turn: the second of the pair on the table, or the next pair; after the last, next.</summary>
    public void EnableNextItem()
    {
        if (selectedItem is { IsDestroyed: false } used)
        {
            used.Reset();
        }

        if (currentIngNum >= ingredients.Count - 1)
        {
            ShowNextButton();
            return;
        }

        currentIngNum++;
        if (currentIngNum % 2 == 0)
        {
            ShowNextIngredients();
        }
        else
        {
            ShowIngredientHelp();
        }
    }

    /// <summary>The pair starting at the current ingredient slides onto the table; the hint follows the first one's arrival.</summary>
    public void ShowNextIngredients()
    {
        sfx?.PlaySoundEffect(itemInSound, InSoundDelay);
        IngredientTable.SlidePairIn(ingredients, currentIngNum, SlideDelay, ingredientShownX, ShowIngredientHelp);
    }

    /// <summary>The hint shows the current ingredient the way to the bowl, and it may be picked up.</summary>
    public void ShowIngredientHelp()
    {
        var entry = ingredients[currentIngNum];
        ShowBowlHint(entry);
        IngredientTable.Offer(entry);
    }

    /// <summary>Next leads to the mixing.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.OmeletteMixing, true);

    // The hand goes to `from` and shows the way to the bowl.
    private void ShowBowlHint(Node from)
    {
        if (help is null)
        {
            return;
        }

        help.Node.Position = from.Position;
        ShowHelp(help.Node.Position, this.Require(bowl), helpFromOffset, helpToOffset);
    }
}
