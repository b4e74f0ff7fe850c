using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Effects;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The last juice scene. The player drags the full jug onto the glass: it tips over the glass and pours
/// while the juice in the jug sinks and the juice in the glass rises. The jug slides away, the glass
/// settles aside, and the ice cube bars slide in; each cube chosen drops into the glass (choice 1 takes the
/// last one out), and the first cube brings the next button, which carries the glass to "Done Items".
/// Times are seconds, positions world units unless local.
/// </summary>
public sealed class JuicePouringScene : RecipeSceneController
{
    public const string GlassNamePart = "Glass";

    public const float OutSoundDelay = 0.3f;
    public const float JugOutSeconds = 0.65f;
    public const float RepositionDelay = 0.95f;
    public const float RepositionSeconds = 0.4f;
    public const float ItemsDelay = 0.6f;
    public const float ItemsInSeconds = 0.35f;
    public const float SubItemsDelay = 0.65f;
    public const float SubItemsInSeconds = 0.5f;

    public const int RemoveCubeChoice = 1;
    public const int FirstCubeChoice = 2;
    public const int CubeMinX = -20;
    public const int CubeMaxX = 20;
    public const int CubesDrawnOver = 2;
    public const float IcecubeSoundDelay = 0.7f;

    /// <summary>Hint from the juice in the jug to the glass.</summary>

    /// <summary>The name the glass takes under "Done Items", and the settings key written on next.</summary>
    public string drinkName = DoneItems.FinalJuice;

    /// <summary>The glass: the finished dish.</summary>
    public Node? glass;

    /// <summary>The juice in the glass; its parent clips it to the glass while it rises.</summary>
    public Node? juiceInGlass;

    /// <summary>If set, shown in place of <see cref="juiceInGlass"/> once the pour is over.</summary>
    public Node? finalJuiceInGlass;

    /// <summary>The juice in the jug; the hint starts from it.</summary>
    public Node? juiceInJug;

    /// <summary>The jug's anchored position under the glass while it pours.</summary>
    public Vector2 jugPos;

    /// <summary>Local y of <see cref="juiceInGlass"/> when the glass is full.</summary>
    public float juiceInGlassPosY;

    /// <summary>Local x the empty jug leaves to: 560, or further where the screen is wider.</summary>
    public float jugHiddenX;

    /// <summary>A reference node among the glass contents: the cubes become children of its parent.</summary>
    public Node? icecube;

    /// <summary>The bar of decoration categories; slides up to world y −3.4.</summary>
    public Node? items;

    /// <summary>The bar of the open category's choices; slides to world x 2.</summary>
    public Node? subItemsBar;

    /// <summary>The ice cube category; choice n (n ≥ 2) drops a copy of <see cref="icecubes"/> entry n − 2.</summary>
    public DecorationItem? icecubesItem;

    /// <summary>The ice cube kinds.</summary>
    public List<Node> icecubes = [];

    /// <summary>Whether the scene asks for a full-screen ad when it starts.</summary>
    public Ad ad = Ad.None;

    /// <summary>Juice pouring.</summary>
    public AudioClip? pouringSound;

    /// <summary>An ice cube lands in the glass.</summary>
    public AudioClip? icecubeSound;

    /// <summary>The cubes in the glass, oldest first.</summary>
    public List<Node> icecubesInGlass = [];

    /// <summary>Where each cube lands across the glass.</summary>
    public Random random = new();

    // Where things stand and how far the jug tips are the builder's; it sets these.

    /// <summary>Degrees the jug tips by to pour.</summary>
    public float jugTipAngle;

    /// <summary>World position the glass moves aside to once the jug has gone.</summary>
    public Vector2 glassAsidePosition;

    /// <summary>World y the tray of categories rises to.</summary>
    public float itemsShownY;

    /// <summary>World x the column of ice cube choices slides in to.</summary>
    public float subItemsShownX;

    /// <summary>Where the drag hint starts from the jug's juice and ends at the glass, world units.</summary>
    public Vector3 helpFromOffset;

    /// <inheritdoc cref="helpFromOffset"/>
    public Vector3 helpToOffset;

    /// <summary>Whether the ice cube choices have come in and wait to be pressed.</summary>
    public bool AreIceCubesOffered { get; private set; }

    public JuicePouringScene()
        : base(HelpDelay, resetItemOnPause: true)
    {
    }

    protected override void StartScene()
    {
        if (ad != Ad.None)
        {
            Game.Ads.ShowInterstitialAd();
        }

        var cubes = this.Require(icecubesItem);
        cubes.additionalEvent.Add(() => AddIceCube(cubes.selectedSubItemNum));

        var from = this.Require(juiceInJug).Position;
        if (help is not null)
        {
            help.Node.Position = from;
        }

        ShowHelp(from, this.Require(glass), helpFromOffset, helpToOffset);
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        if (!interactWith.Name.Contains(GlassNamePart, StringComparison.Ordinal))
        {
            return;
        }

        PourJuiceInGlass(interactWith);
        TakeSelectedItem();
    }

    /// <summary>The glass takes no second pour; the jug tips over it and pours while the juice rises in the glass.</summary>
    public void PourJuiceInGlass(Node mold)
    {
        ArgumentNullException.ThrowIfNull(mold);
        mold.GetComponent<BoxCollider2D>()?.Destroy();
        if (selectedItem is not { } jug)
        {
            return;
        }

        jug.EnableDrag(false);
        var pour = new LiquidPour(jug, this.Require(glass), jugPos, jugTipAngle, this.Require(juiceInJug),
            jug.Node.GetComponentInChildren<ParticleEffect>(), this.Require(juiceInGlass), juiceInGlassPosY);
        pour.Start(() => sfx?.PlaySoundEffect(pouringSound, LiquidPour.SoundDelay), () => PourEnded(jug), dishFull: null);
    }

    /// <summary>The glass is full and the jug empty: the juice is no longer clipped, and the jug goes back and away.</summary>
    public void PourEnded(Item jug)
    {
        ArgumentNullException.ThrowIfNull(jug);
        var juice = this.Require(juiceInGlass);
        if (juice.Parent?.GetComponent<RectMask>() is { } mask)
        {
            mask.Enabled = false;
        }

        jug.Reset();
        jug.EnableDrag(true);
        if (finalJuiceInGlass is not null)
        {
            juice.SetActive(false);
            finalJuiceInGlass.SetActive(true);
        }

        sfx?.PlaySoundEffect(itemOutSound, OutSoundDelay);
        jug.Node.TweenLocalMoveX(jugHiddenX, JugOutSeconds).SetEase(Ease.InBack);
        Invoke(RepositionGlass, RepositionDelay);
    }

    /// <summary>The glass shrinks to its own size and moves aside to make room for the bars.</summary>
    public void RepositionGlass()
    {
        var theGlass = this.Require(glass);
        theGlass.TweenScale(Vector3.One, RepositionSeconds);
        theGlass.TweenMove(new Vector3(glassAsidePosition, theGlass.Position.Z), RepositionSeconds).SetEase(Ease.OutQuad);
        Invoke(ShowItems, ItemsDelay);
    }

    /// <summary>The categories bar slides up.</summary>
    public void ShowItems()
    {
        sfx?.PlaySoundEffect(itemInSound);
        this.Require(items).TweenMoveY(itemsShownY, ItemsInSeconds).SetEase(Ease.OutBack);
        Invoke(ShowSubItemsBar, SubItemsDelay);
    }

    /// <summary>The choices bar slides in.</summary>
    public void ShowSubItemsBar()
    {
        sfx?.PlaySoundEffect(itemInSound);
        this.Require(subItemsBar).TweenMoveX(subItemsShownX, SubItemsInSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => AreIceCubesOffered = true);
    }

    /// <summary>
    /// Choice <paramref name="num"/> of the ice cubes: 1 takes out the cube added last (if any); any other
    /// drops a copy of cube kind <paramref name="num"/> − 2 into the glass, a little left or right of the
    /// middle, under the two things drawn last in the glass, and shows next.
    /// </summary>
    public void AddIceCube(int num)
    {
        if (num == RemoveCubeChoice)
        {
            if (icecubesInGlass.Count > 0)
            {
                icecubesInGlass[^1].Destroy();
                icecubesInGlass.RemoveAt(icecubesInGlass.Count - 1);
            }

            return;
        }

        int kind = num - FirstCubeChoice;
        if (kind < 0 || kind >= icecubes.Count)
        {
            Game.Log.Error(nameof(JuicePouringScene), $"Ice cube choice {num} has no template ({icecubes.Count} authored).");
            return;
        }

        var template = icecubes[kind];
        var contents = this.Require(icecube).Parent
            ?? throw new InvalidOperationException($"{nameof(icecube)} has no parent to drop the cubes in.");
        var cube = NodeCopy.Copy(template, contents);
        cube.LocalPosition = new Vector3(random.Next(CubeMinX, CubeMaxX), template.LocalPosition.Y, 0f);
        cube.LocalEulerAngles = Vector3.Zero;
        cube.SetActive(true);
        cube.SiblingIndex = contents.ChildCount - 1 - CubesDrawnOver;
        icecubesInGlass.Add(cube);
        sfx?.PlaySoundEffect(icecubeSound, IcecubeSoundDelay);
        ShowNextButton();
    }

    /// <summary>Next, without the applause: the glass is ready whenever the player is.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.Selection, false);

    /// <summary>Next was pressed: the glass goes to "Done Items" as the finished juice, and the juice is marked made.</summary>
    public void OnNextClick()
    {
        DoneItems.Store(Game, this.Require(glass), drinkName);
        Game.Settings.SetInt(drinkName, 1);
    }
}
