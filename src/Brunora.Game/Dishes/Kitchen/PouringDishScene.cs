using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// What the cereal and the flavoured-milk scenes have in common: a bar of choices slides in from the left
/// with a blinking hint, a milk bottle slides in from the right and is dragged onto the dish, where it
/// tips over and pours while the milk rises, and the bar leaves to the left. Both scenes put their
/// selected item back at its rest when the app is left or resumed. Where things stand is the builder's:
/// it sets the places below; the times here are seconds.
/// </summary>
public abstract class PouringDishScene : RecipeSceneController
{
    public const float BarStartDelay = 0.75f;
    public const float BarInSeconds = 1.35f;
    public const float BarOutSeconds = 1.25f;
    public const float BlinkHelpDelay = 0.15f;

    public const float SlideSeconds = 0.5f;

    /// <summary>Delay of the slide-out sound, so it comes with the fastest part of the ease-in-back.</summary>
    public const float OutSoundDelay = 0.27f;

    /// <summary>The draggable milk bottle; a particle effect among its children plays while it pours.</summary>
    public Item? milkBottle;

    /// <summary>The bar of thumbnails: shown at local x 0, waiting out of view to the left before and after.</summary>
    public Node? subItemsBar;

    /// <summary>Milk pouring.</summary>
    public AudioClip? pouringSound;

    /// <summary>Local x the bar leaves to, out of view on every screen.</summary>
    public float barHiddenX;

    /// <summary>Local x the bottle stands at once it has slid in.</summary>
    public float bottleShownX;

    /// <summary>Local x the bottle leaves to, out of view on every screen.</summary>
    public float bottleHiddenX;

    protected PouringDishScene()
        : base(HelpDelay, resetItemOnPause: true)
    {
    }

    /// <summary>The bar slides in; once it is there the hint blinks on it and the player may choose.</summary>
    protected override void StartScene()
    {
        ListenToFirstChoices();
        SlideBarIn(BarStartDelay).OnComplete(() =>
        {
            help?.ShowBlinkHelp(BlinkHelpDelay);
            Block(false);
        });
    }

    /// <summary>Adds the scene's reaction to the categories the bar shows first.</summary>
    protected abstract void ListenToFirstChoices();

    /// <summary>The bar comes to local x 0 in 1.35 s, ease-out-back, after <paramref name="delay"/>.</summary>
    protected Tween SlideBarIn(float delay)
        => this.Require(subItemsBar).TweenLocalMoveX(0f, BarInSeconds).SetDelay(delay).SetEase(Ease.OutBack);

    /// <summary>The bar leaves to <see cref="barHiddenX"/> in 1.25 s, ease-in-back.</summary>
    protected Tween SlideBarOut()
        => this.Require(subItemsBar).TweenLocalMoveX(barHiddenX, BarOutSeconds).SetEase(Ease.InBack);

    /// <summary>The bottle comes to <see cref="bottleShownX"/> in 0.5 s, ease-out-back.</summary>
    protected Tween SlideBottleIn() => Bottle.Node.TweenLocalMoveX(bottleShownX, SlideSeconds).SetEase(Ease.OutBack);

    /// <summary>The bottle leaves to <see cref="bottleHiddenX"/> in 0.5 s, ease-in-back.</summary>
    protected Tween SlideBottleOut() => Bottle.Node.TweenLocalMoveX(bottleHiddenX, SlideSeconds).SetEase(Ease.InBack);

    /// <summary>
    /// The drag step once the bottle has slid in: it rests where it is now and can be dragged, the
    /// blocker lifts and the hint shows the way to <paramref name="target"/>.
    /// </summary>
    protected void OfferBottle(Node target, Vector3 fromOffset, Vector3 toOffset)
    {
        OfferDrag(Bottle, target, fromOffset, toOffset);
        Block(false);
    }

    /// <summary>
    /// Tips <paramref name="pour"/>'s bottle over its dish and pours (see <see cref="MilkPour"/>), with the
    /// pouring sound and the blocker up until the scene lifts it.
    /// </summary>
    protected void Pour(MilkPour pour, Action whenBottleEmpty, Action? whenMilkRisen = null)
    {
        Block(true);
        pour.Start(() => sfx?.PlaySoundEffect(pouringSound, MilkPour.SoundDelay), whenBottleEmpty, whenMilkRisen);
    }

    protected Item Bottle => this.Require(milkBottle);
}
