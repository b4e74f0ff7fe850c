using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// Baking the muffins:
/// <list type="number">
/// <item>the tray slides into the open oven and the door shuts (the blocker is up);</item>
/// <item>the hint taps the knob; turned, the oven light and the glow come on and the hum loops;</item>
/// <item>for <see cref="BakeSeconds"/> the batter rises into domes and browns, each topping crossfading to its
/// baked picture, while the cooking bar fills; then the bell;</item>
/// <item>the handle is pulled down (the door swings with it) until the door opens;</item>
/// <item>the oven mitt comes in, takes the tray and carries it to the cooling rack: a tray let go anywhere
/// else goes back into the oven;</item>
/// <item>steam curls up, and next, with the applause, takes the tray to the breakfast table.</item>
/// </list>
/// </summary>
public sealed class BakingScene : RecipeSceneController
{
    public const string TrayName = MuffinTrayLayout.Name;
    public const string HandleName = "Door Handle";
    public const string DoorOpenZoneName = "Door Open Zone";
    public const string MittName = "Oven Mitt";
    public const string RackName = "Cooling Rack";

    public const float TraySlideSeconds = 1.1f;
    public const float DoorSeconds = 0.45f;
    public const float KnobHintDelay = 0.5f;
    public const float KnobTurnAngle = -120f;
    public const float KnobSeconds = 0.35f;
    public const float LightSeconds = 0.6f;
    public const float BakeSeconds = 12f;
    public const float RisenFrom = 0.45f;
    public const float MittInSeconds = 0.6f;
    public const float TrayMoveSeconds = 0.3f;
    public const float NextButtonDelay = 1.2f;

    /// <summary>Local y scale of the door hanging fully open (hinged at its foot, it shows foreshortened below the oven).</summary>
    public const float DoorOpenScaleY = -0.32f;

    /// <summary>The steps in order; the scene is in one of them at a time.</summary>
    public enum Step { TrayIn, Knob, Baking, Door, Mitt, Carry, Done }

    public Node? tray;
    public List<Node> cups = [];

    /// <summary>The tray's place in the oven, behind the door.</summary>
    public Node? shelf;

    /// <summary>The door, pivoted at its foot: local y scale 1 shut, <see cref="DoorOpenScaleY"/> open.</summary>
    public DoorSwing? door;

    public Item? handle;
    public Node? doorOpenZone;
    public Node? knob;
    public Image? ovenLight;
    public float ovenLightAlpha = 0.45f;
    public Image? glow;
    public Item? mitt;

    /// <summary>The cooling rack on the worktop, where the tray ends.</summary>
    public Node? rack;

    /// <summary>Where on the rack the tray stands (its scale is the tray's there).</summary>
    public Node? rackSpot;

    /// <summary>Curls over the rack; each rises and fades on a loop once the tray is out.</summary>
    public List<Node> steam = [];

    public CookingProgress progress;

    /// <summary>Local x of the mitt waiting out of view on the right.</summary>
    public float mittHiddenX = 1400f;

    public AudioClip? knobSound;
    public AudioClip? humSound;
    public AudioClip? bellSound;
    public AudioClip? doorSound;
    public AudioClip? traySlideSound;
    public AudioClip? trayPlaceSound;

    private Step step;
    private AudioSource? hum;
    private Vector3 mittRest;

    public BakingScene()
        : base(HelpDelay, resetItemOnPause: true)
    {
    }

    public Step CurrentStep => step;

    protected override void StartScene()
    {
        step = Step.TrayIn;
        Block(true);
        var theTray = this.Require(tray);
        var place = this.Require(shelf);
        door?.Open();
        sfx?.PlaySoundEffect(traySlideSound);
        theTray.TweenMove(place.Position, TraySlideSeconds).SetEase(Ease.OutQuad);
        // The shelf's scale as seen from the tray's own parent, so the tray is its shelf size on arrival.
        var shelfScale = place.LossyScale / (theTray.Parent?.LossyScale ?? Vector3.One);
        theTray.TweenScale(shelfScale, TraySlideSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            theTray.SetParent(place, keepWorld: true);
            sfx?.PlaySoundEffect(doorSound);
            this.Require(door).Shut(DoorSeconds).OnComplete(OfferKnob);
        });
    }

    private void OfferKnob()
    {
        step = Step.Knob;
        Block(false);
        if (help is not null)
        {
            help.Node.Position = this.Require(knob).Position;
            help.ShowBlinkHelp(KnobHintDelay);
        }
    }

    /// <summary>The knob: it turns, the light and glow come on, the hum loops and the baking starts. Only once.</summary>
    public void KnobClicked()
    {
        if (step != Step.Knob)
        {
            return;
        }

        step = Step.Baking;
        help?.StopHelp();
        sfx?.PlaySoundEffect(knobSound);
        this.Require(knob).TweenRotateZ(KnobTurnAngle, KnobSeconds).SetEase(Ease.OutBack);
        ovenLight?.TweenAlpha(ovenLightAlpha, LightSeconds);
        glow?.TweenAlpha(1f, LightSeconds);
        hum = sfx?.PlaySoundEffect(humSound, true);
        foreach (var cup in cups)
        {
            Bake(cup);
        }

        progress.Run(BakeSeconds, Baked);
    }

    // The batter fades into its risen, browned top; the toppings ride up with it and turn to their baked look.
    private static void Bake(Node cup)
    {
        MuffinTrayLayout.Batter(cup).GetComponent<Image>()?.TweenAlpha(0f, BakeSeconds);
        var top = MuffinTrayLayout.BakedTop(cup);
        top.GetComponent<Image>()?.TweenAlpha(1f, BakeSeconds * 0.6f);
        top.TweenScaleY(1f, BakeSeconds).From(new Vector3(1f, RisenFrom, 1f)).SetEase(Ease.OutQuad);
        var toppings = MuffinTrayLayout.Toppings(cup);
        toppings.TweenLocalMoveY(toppings.LocalPosition.Y + MuffinTrayLayout.RiseY, BakeSeconds).SetEase(Ease.OutQuad);
        foreach (var piece in MuffinTrayLayout.ToppingPieces(cup))
        {
            piece.GetComponent<Image>()?.TweenAlpha(0f, BakeSeconds);
            if (piece.ChildCount > 0)
            {
                piece.GetChild(0).GetComponent<Image>()?.TweenAlpha(1f, BakeSeconds);
            }
        }
    }

    private void Baked()
    {
        step = Step.Door;
        progress.Hide();
        hum?.Stop();
        sfx?.PlaySoundEffect(bellSound);
        this.Require(knob).TweenRotateZ(0f, KnobSeconds);
        ovenLight?.TweenAlpha(ovenLightAlpha * 0.5f, LightSeconds);
        glow?.TweenAlpha(0f, LightSeconds * 2f);
        var theHandle = this.Require(handle);
        this.Require(door).follow = theHandle;
        OfferDrag(theHandle, this.Require(doorOpenZone));
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        if (selectedItem is null)
        {
            return;
        }

        if (step == Step.Door && selectedItem == handle && interactWith == doorOpenZone)
        {
            OpenDoor();
        }
        else if (step == Step.Mitt && selectedItem == mitt && interactWith == tray)
        {
            LiftTray();
        }
        else if (step == Step.Carry && selectedItem == mitt && interactWith == rack)
        {
            PutTrayOnRack();
        }
    }

    private void OpenDoor()
    {
        step = Step.Mitt;
        var theHandle = TakeSelectedItem()!;
        theHandle.Node.SetActive(false);
        sfx?.PlaySoundEffect(doorSound);
        var theDoor = this.Require(door);
        theDoor.follow = null;
        theDoor.Open(DoorSeconds).OnComplete(BringMitt);
    }

    private void BringMitt()
    {
        var theMitt = this.Require(mitt);
        var node = theMitt.Node;
        var rest = node.LocalPosition;
        node.LocalPosition = rest with { X = mittHiddenX };
        node.SetActive(true);
        sfx?.PlaySoundEffect(itemInSound);
        node.TweenLocalMoveX(rest.X, MittInSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            mittRest = node.Position;
            OfferDrag(theMitt, this.Require(tray));
        });
    }

    // The tray rides on the held mitt; the hint shows the way to the rack.
    private void LiftTray()
    {
        step = Step.Carry;
        var theTray = this.Require(tray);
        theTray.SetParent(this.Require(mitt).Node, keepWorld: true);
        sfx?.PlaySoundEffect(traySlideSound);
        help?.StopHelp();
        ShowHelp(theTray.Position, this.Require(rack), Vector3.Zero, Vector3.Zero);
    }

    private void PutTrayOnRack()
    {
        step = Step.Done;
        var theMitt = TakeSelectedItem()!;
        MoveTray(this.Require(rackSpot));
        sfx?.PlaySoundEffect(trayPlaceSound);
        theMitt.Node.TweenLocalMoveX(mittHiddenX, MittInSeconds).SetEase(Ease.InBack).SetDelay(TrayMoveSeconds)
            .OnComplete(() => theMitt.Node.SetActive(false));
        foreach (var curl in steam)
        {
            curl.SetActive(true);
        }

        Invoke(ShowNextButton, NextButtonDelay);
    }

    /// <summary>A mitt let go with the tray anywhere but on the rack: the tray goes back into the oven, and the hint starts over.</summary>
    public override void ItemReleased(Item item)
    {
        bool dropped = step == Step.Carry && item == mitt;
        if (dropped)
        {
            TrayBack(animate: true);
            showHelp = false;
        }

        base.ItemReleased(item);
        if (dropped)
        {
            showHelp = true;
            ShowHelp(mittRest, this.Require(tray), Vector3.Zero, Vector3.Zero);
        }
    }

    /// <summary>Leaving the app mid-drag puts the held item back where it rests; a carried tray goes back into the oven.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (step == Step.Carry)
        {
            TrayBack(animate: false);
        }

        base.OnApplicationPause(paused);
    }

    private void TrayBack(bool animate)
    {
        step = Step.Mitt;
        MoveTray(this.Require(shelf), animate ? TrayMoveSeconds : 0f);
    }

    private void MoveTray(Node place, float seconds = TrayMoveSeconds)
    {
        var theTray = this.Require(tray);
        theTray.SetParent(place, keepWorld: true);
        if (seconds <= 0f)
        {
            theTray.LocalPosition = Vector3.Zero;
            theTray.LocalScale = Vector3.One;
            return;
        }

        theTray.TweenLocalMove(Vector3.Zero, seconds).SetEase(Ease.OutQuad);
        theTray.TweenScale(Vector3.One, seconds).SetEase(Ease.OutQuad);
    }

    /// <summary>Next, with the applause, back to the breakfast table.</summary>
    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.Selection, true);

    /// <summary>The next button's call: the tray of muffins takes the pancakes' place under "Done Items".</summary>
    public void OnNextClick()
    {
        if (tray is not null)
        {
            DoneItems.Store(Game, tray, DoneItems.FinalPancake);
        }
    }
}
