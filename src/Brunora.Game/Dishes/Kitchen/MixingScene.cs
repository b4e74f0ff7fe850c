using System.Globalization;
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// Stirring the bowl into a batter (the pancake and the omelette mixing scenes). While the spatula is
/// stirred inside the bowl a loop plays, the bar fills and the mixture steps through its numbered pictures,
/// one every 2 s of stirring (the first after 1.35 s); at the last picture the spatula is put away and the
/// next button follows 0.75 s later, with an ad asked for the next loading screen. After its first entry
/// the bowl is the spatula's home: a spatula let go comes to rest in it.
/// </summary>
public sealed class MixingScene : RecipeSceneController
{
    public const string SpatulaName = "Spatula";
    public const string BowlName = "Bowl";
    public const float FrameSeconds = 2f;
    public const float FirstFrameHead = 0.65f;
    public const float DoneMixingDelay = 0.75f;
    public const int SpatulaSiblingInBowl = 2;
    public const float StirHelpDelay = 0.5f;
    public const float StirHelpLeg = 1.2f;

    /// <summary>The bowl; the spatula's home after its first entry.</summary>
    public Node? bowl;

    /// <summary>Number of mixture pictures, from 1; at least 2.</summary>
    public int mixtureFrames = 2;

    /// <summary>Picture n is the sprite at this path followed by n.</summary>
    public string resourcePath = "";

    /// <summary>The scene next leads to.</summary>
    public string nextScene = "";

    /// <summary>The mixture in the bowl, at picture 1 to start.</summary>
    public Image? mixture;

    /// <summary>
    /// The ingredients as the scene before left them in the bowl; while they show, they stand for picture 1
    /// and <see cref="mixture"/>'s node waits hidden. The first change of picture stirs them into the mixture.
    /// </summary>
    public List<Node> ingredientsAsPut = [];

    /// <summary>The spatula's node; the first hint starts from it.</summary>
    public Node? spatulla;

    /// <summary>The spatula's own image, switched on at its first entry.</summary>
    public Image? spatullaImage;

    public Sprite? spatullaOutOfBowl;
    public Sprite? spatullaInBowl;

    /// <summary>Where the spatula rests in the bowl after its first entry (anchored position).</summary>
    public Vector3 spatullaPosInBowl;

    public Node? progressBar;
    public Node? progressBarFiller;
    public Node? progressBarFillerItem;

    /// <summary>The stirring loop.</summary>
    public AudioClip? mixingSound;

    // Where things stand and how far the bar goes are the builder's; it sets these.

    /// <summary>How far the bar's fill and marker travel over the whole mixing.</summary>
    public float barTravel;

    /// <summary>Where the drag hint starts from the spatula and ends at the bowl, world units.</summary>
    public Vector3 helpFromOffset;

    /// <inheritdoc cref="helpFromOffset"/>
    public Vector3 helpToOffset;

    /// <summary>The stirring hint's two ends, local to the hint's parent.</summary>
    public Vector3 stirHelpFrom;

    /// <inheritdoc cref="stirHelpFrom"/>
    public Vector3 stirHelpTo;

    private bool gotInBowl;
    private bool isSpatullaInBowl;
    private float frameCount = FirstFrameHead;
    private int mixtureFrameNum = 1;
    private AudioSource? mixingAudio;

    public int MixtureFrameNum => mixtureFrameNum;

    public bool IsSpatulaInBowl => isSpatullaInBowl;

    protected override void StartScene()
    {
        var spatula = this.Require(spatulla);
        if (help is not null)
        {
            help.Node.Position = spatula.Position;
        }

        ShowHelp(spatula.Position, this.Require(bowl), helpFromOffset, helpToOffset);
    }

    /// <summary>Until the spatula has been in the bowl, each pick-up shows the stirring hint.</summary>
    public override void SetSelectedItem(Item item)
    {
        base.SetSelectedItem(item);
        if (!gotInBowl)
        {
            ShowMixingHelp();
        }
    }

    /// <summary>The hand rubs to and fro over the bowl.</summary>
    public void ShowMixingHelp()
    {
        if (help is null)
        {
            return;
        }

        help.Node.LocalPosition = stirHelpFrom;
        help.ShowBackNForthHelp(stirHelpTo, StirHelpDelay, StirHelpLeg);
    }

    /// <summary>A let-go spatula stops the stirring loop.</summary>
    public override void ItemReleased(Item item)
    {
        mixingAudio?.Stop();
        base.ItemReleased(item);
    }

    /// <summary>The spatula went into the bowl: the loop plays; the first time, the bowl becomes its home.</summary>
    public override void ItemOnTriggerEnter(Node interactWith)
    {
        if (selectedItem is not { Node.Name: SpatulaName } spatula || interactWith.Name != BowlName)
        {
            return;
        }

        showHelp = false;
        if (mixingAudio is not null)
        {
            mixingAudio.Stop();
            mixingAudio.Play();
        }
        else
        {
            mixingAudio = sfx?.PlaySoundEffect(mixingSound, true);
        }

        isSpatullaInBowl = true;
        var image = this.Require(spatullaImage);
        image.Sprite = spatullaInBowl;
        if (gotInBowl)
        {
            return;
        }

        gotInBowl = true;
        spatula.origionalSprite = spatullaInBowl;
        spatula.holdSprite = spatullaInBowl;
        spatula.startRotation = spatula.holdRotation;
        spatula.startScale = spatula.holdScale;
        spatula.startPosition = spatullaPosInBowl;
        spatula.ResetParent(this.Require(bowl), SpatulaSiblingInBowl);
        image.Enabled = true;
        spatula.canAnimate = false;
        progressBar?.SetActive(true);
        foreach (var child in spatula.Node.Children.ToList())
        {
            child.Destroy();
        }
    }

    /// <summary>The held spatula came out of the bowl: its outside picture, and the loop stops.</summary>
    public override void ItemOnTriggerExit(Node interactWith)
    {
        if (selectedItem is not { Node.Name: SpatulaName, isHoldingItem: true } || interactWith.Name != BowlName)
        {
            return;
        }

        isSpatullaInBowl = false;
        this.Require(spatullaImage).Sprite = spatullaOutOfBowl;
        mixingAudio?.Stop();
    }

    /// <summary>One frame of stirring: only frames with the spatula in the bowl count toward the next picture and fill the bar.</summary>
    public void IsMixing()
    {
        if (!isSpatullaInBowl)
        {
            return;
        }

        if (selectedItem is { } whisk)
        {
            pops?.Ripples.Stir(this.Require(mixture).Node, whisk);
        }

        if (frameCount >= FrameSeconds)
        {
            ChangeMixtureTexture();
            frameCount = 0f;
        }

        float dt = Game.Clock.DeltaTime;
        frameCount += dt;
        float step = dt * barTravel / ((mixtureFrames - 1) * 2f);
        Nudge(progressBarFiller, step);
        Nudge(progressBarFillerItem, step);
    }

    /// <summary>The next mixture picture; at the last one the mixing is done.</summary>
    public void ChangeMixtureTexture()
    {
        if (mixtureFrameNum < mixtureFrames)
        {
            mixtureFrameNum++;
            var picture = this.Require(mixture);
            picture.Sprite = Game.Resources().LoadSprite(resourcePath + mixtureFrameNum.ToString(CultureInfo.InvariantCulture));
            StirInIngredients(picture);
        }

        if (mixtureFrameNum != mixtureFrames)
        {
            return;
        }

        progressBar?.SetActive(false);
        var spatula = selectedItem;
        if (spatula is not null)
        {
            spatula.EnableDrag(false);
            spatula.DoAnimate(false);
            spatula.Reset();
        }

        sfx?.StopAllSoundEffect();
        help?.StopHelp();
        spatula?.Node.SetActive(false);
        isSpatullaInBowl = false;
        Invoke(DoneMixing, DoneMixingDelay);
    }

    /// <summary>Next, with the applause; the next loading screen asks for an ad.</summary>
    public void DoneMixing()
    {
        Game.Constants.showAdOnLoad = true;
        settingsButton?.ShowNextButton(nextScene, true);
    }

    private void StirInIngredients(Image picture)
    {
        foreach (var ingredient in ingredientsAsPut)
        {
            ingredient.SetActive(false);
        }

        picture.Node.SetActive(true);
    }

    private static void Nudge(Node? node, float dx)
    {
        if (node is not null)
        {
            node.AnchoredPosition += new Vector2(dx, 0f);
        }
    }
}
