using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Stove;

/// <summary>
/// The stove steps every frying scene shares, around its own steps:
/// <list type="number">
/// <item>start: the hint blinks on the power switch (<see cref="StartScene"/>);</item>
/// <item>switch-on: the hum fades in, the switch shows "on" and locks, the oil bottle can be dragged
/// (<see cref="PowerButtonClicked"/>);</item>
/// <item>oil pour: the bottle tips over the pan, the oil spreads, the bottle leaves, then the scene's own
/// <see cref="OilPoured"/> (<see cref="PourOil"/>, started by <see cref="StartOilPour"/> from the scene's
/// overlap handler);</item>
/// <item>cooking: <see cref="StartSmoke"/> puffs smoke every 4 s with the scene's <see cref="SmokePuff"/>,
/// <see cref="Progress"/> fills the progress bar, <see cref="BeginSizzleLoop"/> starts the looped sizzle;</item>
/// <item>plate and spatula entry (<see cref="ShowPlateAndSpatula"/>), then <see cref="SpatulaArrived"/>;</item>
/// <item>spatula: <see cref="OfferTurn"/> after the first side, <see cref="LiftOntoSpatula"/> and, when it is let
/// go of with food on it, <see cref="SpatulaDropped"/> with <see cref="PutBackInPan"/>;</item>
/// <item>switch-off: every sound stops, the hum fades out, the smoke stops, the switch shows "off", and
/// 2.05 s later the scene's <see cref="ShowNextButton"/> (<see cref="TurnOffMachine"/>).</item>
/// </list>
/// A scene derives from it, sets the fields in its builder and gives its hint offset and smoke values to
/// the constructor. Times are seconds, positions canvas units, hint offsets world units.
/// </summary>
public abstract class StoveScene : RecipeSceneController
{
    public const float SwitchBlinkDelay = 0.7f;
    public const float HumFadeSeconds = 2f;
    public const float OilHintDelay = 1.5f;

    public const float OilTipSeconds = 0.5f;
    public const float OilSpreadDelay = 0.9f;
    public const float OilSpreadSeconds = 3.5f;
    public const float OilSettleWait = 0.1f;
    public const float OilOutSoundDelay = 0.34f;
    public const float OilOutSeconds = 0.65f;
    public const float OilGoneWait = 0.25f;
    public const float OilSoundDelay = 0.9f;

    public const float PlateSlideSeconds = 0.45f;
    public const float PlateSlideDelay = 0.95f;
    public const float PlateInSoundDelay = 1f;
    public const float SpatulaHintDelay = 1.5f;

    public const float NextButtonDelay = 2.05f;

    /// <summary>The pan's oil layer, a child of <see cref="pan"/>: grown from nothing by the pour.</summary>
    public const string OilLayerName = "Oil";

    /// <summary>The oil layer's child drawn once the oil has soaked in; clear until then.</summary>
    public const string OilGlazeName = "Oil Glaze";

    /// <summary>Part of the oil's fade in which the glaze comes up.</summary>
    public const float GlazeShare = 0.4f;

    /// <summary>The frying pan; its child "Oil" is the oil layer, scaled to nothing at the start.</summary>
    public Node? pan;

    /// <summary>The stove's power switch: an image with a button bound to <see cref="PowerButtonClicked"/>.</summary>
    public Node? powerButton;

    /// <summary>The switch's pictures.</summary>
    public Sprite? onButton;
    public Sprite? offButton;

    /// <summary>The burner's glow, shown while the stove is on (optional).</summary>
    public Node? burnerGlow;

    /// <summary>The oil bottle (node "Oil"), not draggable until the stove is on; a particle effect on it or below is the stream.</summary>
    public Item? oilBottle;

    /// <summary>The plate, waiting out of view until <see cref="ShowPlateAndSpatula"/>.</summary>
    public Node? plate;

    /// <summary>The spatula (node "Spatula"), out of view and not draggable until it has come in.</summary>
    public Item? spatula;

    /// <summary>The smoke puff over the pan; its alpha rests at 0.</summary>
    public Node? smoke;

    /// <summary>The cooking progress bar (hidden), its fill and the marker on the fill.</summary>
    public Node? progressBar;
    public Node? progressBarFiller;
    public Node? progressBarFillerItem;

    public AudioClip? switchSound;
    public AudioClip? stoveSound;
    public AudioClip? frySound;
    public AudioClip? oilSound;

    // Where things stand and how far the bottle tips are the stove builder's; it sets these.

    /// <summary>Local x in the pan the empty oil bottle leaves to: 460, or further on wide screens.</summary>
    public float oilBottleHiddenX;

    /// <summary>The oil bottle's anchored position under the pan while it pours.</summary>
    public Vector2 oilPourPosition;

    /// <summary>Degrees the oil bottle tips by to pour.</summary>
    public float oilTipAngle;

    /// <summary>Local x the plate and the spatula slide in to.</summary>
    public float plateShownX;

    /// <inheritdoc cref="plateShownX"/>
    public float spatulaShownX;

    /// <summary>Where the drag hints start (from the vessel, from the spatula) and end (at the pan, at the food), world units.</summary>
    public Vector3 oilHintFromOffset;

    /// <inheritdoc cref="oilHintFromOffset"/>
    public Vector3 panHintToOffset;

    /// <inheritdoc cref="oilHintFromOffset"/>
    public Vector3 spatulaHintFromOffset;

    /// <inheritdoc cref="oilHintFromOffset"/>
    public Vector3 foodHintToOffset;

    /// <summary>The looped sizzle, paused while the food is on the spatula.</summary>
    protected AudioSource? fryingAudio;

    private readonly Vector3 switchHintOffset;
    private readonly SmokePuff puff;

    /// <param name="switchHintOffset">Where the blinking hand sits from the switch, world units.</param>
    /// <param name="puff">The smoke puff over this scene's pan.</param>
    protected StoveScene(Vector3 switchHintOffset, SmokePuff puff)
    {
        this.switchHintOffset = switchHintOffset;
        this.puff = puff;
        showHelp = true;
    }

    /// <summary>The cooking progress bar.</summary>
    protected CookingProgress Progress => new(this.Require(progressBar), this.Require(progressBarFiller), this.Require(progressBarFillerItem));

    /// <summary>The hint blinks on the power switch.</summary>
    protected override void StartScene()
    {
        if (help is not null)
        {
            help.Node.Position = this.Require(powerButton).Position + switchHintOffset;
            help.ShowBlinkHelp(SwitchBlinkDelay);
        }
    }

    /// <summary>The switch: click, the hum fades in and loops, the switch shows "on" and locks, and the oil bottle is offered.</summary>
    public void PowerButtonClicked()
    {
        sfx?.PlaySoundEffect(switchSound);
        sfx?.PlaySoundEffectFade(stoveSound, 0f, 1f, HumFadeSeconds, true);
        ShowSwitch(onButton);
        burnerGlow?.SetActive(true);
        help?.StopHelp();
        var bottle = this.Require(oilBottle);
        bottle.EnableDrag(true);
        ShowDragHint(bottle.Node, oilHintFromOffset, this.Require(pan), panHintToOffset, OilHintDelay);
    }

    /// <summary>
    /// For the scene's overlap handler: when the selected item is the oil bottle (still in the finger),
    /// takes it and pours. Returns whether it did.
    /// </summary>
    protected bool StartOilPour()
    {
        if (selectedItem is not { canDrag: true } item || item != oilBottle)
        {
            return false;
        }

        item.EnableDrag(false);
        PourOil();
        return true;
    }

    /// <summary>
    /// The bottle goes into the pan at (124, 295), tips to 105° in 0.5 s and pours: 0.9 s later the oil
    /// spreads over 3.5 s (with the glug), the bottle turns back, slides out and is put away, then
    /// <see cref="OilPoured"/>: about 6.5 s in all.
    /// </summary>
    public void PourOil()
    {
        var item = this.Require(oilBottle);
        var bottle = item.Node;
        var thePan = this.Require(pan);
        bottle.SetParent(thePan, keepWorld: true);
        item.DoAnimate(false);
        bottle.AnchoredPosition = oilPourPosition;
        bottle.TweenRotateZ(oilTipAngle, OilTipSeconds).OnComplete(() =>
        {
            bottle.GetComponentInChildren<ParticleEffect>()?.Play();
            var timeline = bottle.CreateTimeline().AppendInterval(OilSpreadDelay);
            if (thePan.Find(OilLayerName) is { } oil)
            {
                timeline.Append(oil.TweenScale(Vector3.One, OilSpreadSeconds));
            }

            timeline.AppendInterval(OilSettleWait)
                .Append(bottle.TweenRotateZ(0f, OilTipSeconds))
                .AppendInterval(OilSettleWait)
                .AppendCallback(() => sfx?.PlaySoundEffect(itemOutSound, OilOutSoundDelay))
                .Append(bottle.TweenLocalMoveX(oilBottleHiddenX, OilOutSeconds).SetEase(Ease.InBack))
                .AppendInterval(OilGoneWait)
                .AppendCallback(() =>
                {
                    bottle.SetActive(false);
                    item.Reset();
                    OilPoured();
                });
            sfx?.PlaySoundEffect(oilSound, OilSoundDelay);
        });
    }

    /// <summary>The scene's next step once the oil is in and the bottle is away.</summary>
    protected abstract void OilPoured();

    /// <summary>Puffs smoke from 1 s from now, every 4 s, until <see cref="TurnOffMachine"/>.</summary>
    protected void StartSmoke() => InvokeRepeating(SmokeAnimation, SmokePuff.FirstDelay, SmokePuff.Interval);

    /// <summary>One puff of smoke over the pan (repeating call "SmokeAnimation").</summary>
    public void SmokeAnimation() => puff.Play(this.Require(smoke));

    /// <summary>Starts the sizzle looping on a source of its own.</summary>
    protected void BeginSizzleLoop() => fryingAudio = sfx?.PlaySoundEffect(frySound, true);

    /// <summary>
    /// The progress bar goes, and 0.95 s later the plate slides to local x −116 and the spatula to 183
    /// (0.45 s, ease-out-back, the slide-in sound at 1 s). Once the spatula is in, where it is becomes its
    /// rest and <see cref="SpatulaArrived"/> runs.
    /// </summary>
    public virtual void ShowPlateAndSpatula() => SlidePlateAndSpatulaIn(PlateSlideDelay, PlateInSoundDelay);

    /// <summary>
    /// As <see cref="ShowPlateAndSpatula()"/>, for a scene whose plate and spatula start sliding after
    /// <paramref name="slideDelay"/>, with the slide-in sound after <paramref name="soundDelay"/>.
    /// </summary>
    protected void SlidePlateAndSpatulaIn(float slideDelay, float soundDelay)
    {
        Progress.Hide();
        sfx?.PlaySoundEffect(itemInSound, soundDelay);
        this.Require(plate).TweenLocalMoveX(plateShownX, PlateSlideSeconds).SetEase(Ease.OutBack).SetDelay(slideDelay);
        var theSpatula = this.Require(spatula);
        theSpatula.Node.TweenLocalMoveX(spatulaShownX, PlateSlideSeconds).SetEase(Ease.OutBack).SetDelay(slideDelay).OnComplete(() =>
        {
            theSpatula.ResetStartPosition();
            SpatulaArrived();
        });
    }

    /// <summary>The scene's reaction once the spatula has come in; nothing by default.</summary>
    protected virtual void SpatulaArrived()
    {
    }

    /// <summary>
    /// A spatula let go with food on it: the hint will show the lift again, then the scene's
    /// <see cref="SpatulaDropped"/> puts the food back.
    /// </summary>
    public override void ItemReleased(Item item)
    {
        if (selectedItem is null)
        {
            return;
        }

        bool spatulaDropped = selectedItem == spatula;
        if (spatulaDropped)
        {
            showHelp = true;
        }

        base.ItemReleased(item);
        if (spatulaDropped)
        {
            SpatulaDropped();
        }
    }

    /// <summary>The scene's reaction to the spatula let go of; nothing by default.</summary>
    protected virtual void SpatulaDropped()
    {
    }

    /// <summary>The food on the spatula (<paramref name="carried"/>) goes back into the pan as <paramref name="food"/>, which sizzles and smokes on.</summary>
    protected void PutBackInPan(Node? carried, Node? food)
    {
        carried?.SetActive(false);
        food?.SetActive(true);
        smoke?.SetActive(true);
        fryingAudio?.UnPause();
    }

    /// <summary>
    /// The food in the pan goes onto the spatula (<paramref name="carried"/> shows), the sizzle pauses and
    /// the smoke goes. Touching it again only stops the hint: returns whether it lifted.
    /// </summary>
    protected bool LiftOntoSpatula(Node? carried, Node food, AudioClip? sound)
    {
        help?.StopHelp();
        if (!showHelp)
        {
            return false;
        }

        showHelp = false;
        fryingAudio?.Pause();
        sfx?.PlaySoundEffect(sound);
        carried?.SetActive(true);
        food.SetActive(false);
        smoke?.SetActive(false);
        return true;
    }

    /// <summary>The first side is done: the bar goes and the spatula is offered to turn <paramref name="food"/>.</summary>
    protected void OfferTurn(Node food)
    {
        Progress.Hide();
        help?.Node.SetActive(true);
        OfferSpatula(food);
    }

    /// <summary>
    /// The spatula leaves the finger and dips into the pan, flicking, while <paramref name="food"/> squashes
    /// flat and comes back browned side up (its child 0 shows); the second side fries on a fresh bar, then
    /// <paramref name="secondSideDone"/>. The spatula goes back to its rest once the food is turned.
    /// </summary>
    protected void TurnInPan(Node food, SpatulaTurn turn, Action secondSideDone)
    {
        help?.StopHelp();
        var theSpatula = this.Require(spatula);
        theSpatula.EnableDrag(false);
        var tool = theSpatula.Node;
        tool.SetParent(this.Require(pan), keepWorld: true);
        tool.SiblingIndex = turn.SpatulaSibling;
        tool.LocalPosition = turn.SpatulaAt;
        tool.TweenLocalRotate(turn.Flick, turn.FlickSeconds).SetLoops(turn.FlickLegs, LoopType.PingPong);

        food.TweenScaleY(0f, turn.SquashSeconds).SetDelay(turn.SquashDelay).OnComplete(() =>
        {
            if (food.ChildCount > 0)
            {
                food.GetChild(0).SetActive(true);
            }

            food.TweenScaleY(1f, turn.SquashSeconds);
            Progress.Run(turn.SecondSideSeconds, secondSideDone, turn.FillFrom, turn.MarkerFrom);
            theSpatula.Reset();
        });
    }

    /// <summary>
    /// The oil in the pan soaks in over <paramref name="seconds"/>: the wet pool fades away while the glaze
    /// under the food (the oil layer's child <see cref="OilGlazeName"/>) comes up in the first
    /// <see cref="GlazeShare"/> of that time, so the pan turns honey-gold and never shows dark through the oil.
    /// </summary>
    protected void FadeOil(float seconds)
    {
        if (this.Require(pan).Find(OilLayerName) is not { } layer)
        {
            return;
        }

        layer.GetComponent<Image>()?.TweenAlpha(0f, seconds);
        layer.Find(OilGlazeName)?.GetComponent<Image>()?.TweenAlpha(1f, seconds * GlazeShare);
    }

    /// <summary>Lets the spatula be dragged and shows it the way to <paramref name="food"/> after 1.5 s.</summary>
    protected void OfferSpatula(Node food)
    {
        var theSpatula = this.Require(spatula);
        theSpatula.EnableDrag(true);
        showHelp = true;
        ShowDragHint(theSpatula.Node, spatulaHintFromOffset, food, foodHintToOffset, SpatulaHintDelay);
    }

    /// <summary>
    /// The stove goes off: every sound stops, the switch clicks, the hum fades out over 2 s, the smoke
    /// stops, the switch shows "off" and locks, and the next button comes 2.05 s later.
    /// </summary>
    public void TurnOffMachine()
    {
        // The hum dies away from where it is; the stop spares it and the sounds of the step that got here.
        sfx?.PlaySoundEffectFade(stoveSound, 1f, 0f, HumFadeSeconds, false);
        sfx?.StopAllSoundEffect();
        sfx?.PlaySoundEffect(switchSound);
        CancelInvoke(nameof(SmokeAnimation));
        ShowSwitch(offButton);
        burnerGlow?.SetActive(false);
        help?.StopHelp();
        Invoke(ShowNextButton, NextButtonWait);
    }

    /// <summary>Seconds from the switch-off to the next button: <see cref="NextButtonDelay"/> unless the scene waits longer.</summary>
    protected virtual float NextButtonWait => NextButtonDelay;

    /// <summary>Names the next scene through the settings button (scheduled call "ShowNextButton").</summary>
    public abstract void ShowNextButton();

    /// <summary>A drag hint between two nodes' world positions, each moved by its offset, after <paramref name="delay"/>.</summary>
    protected void ShowDragHint(Node from, Vector3 fromOffset, Node to, Vector3 toOffset, float delay)
        => help?.ShowHelp(from.Position + fromOffset, to.Position + toOffset, delay);

    private void ShowSwitch(Sprite? sprite)
    {
        var node = this.Require(powerButton);
        if (node.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }

        if (node.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }
    }
}
