using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Shell.Dressing;

/// <summary>
/// The dressing scene's controller: the toppings are the decoration categories' business; this offers
/// next from the first frame (a plain dish is fine) and hands the dish, with whatever is on it, to
/// "Done Items" when next is pressed.
/// </summary>
public sealed class DressingScene : Component
{
    public const float PopSeconds = 0.5f;

    public const float PopStagger = 0.1f;

    public const float PopStartScale = 0.8f;

    /// <summary>The dish being decorated; added toppings are its descendants.</summary>
    public Node? food;

    /// <summary>The dish's name under "Done Items"; the hub looks for it.</summary>
    public string foodName = DoneItems.FinalPancake;

    /// <summary>Nodes that pop in one after another in <see cref="AnimateItems"/>.</summary>
    public Node? items;

    public SettingsButton? settingsButton;

    protected override void Start() => settingsButton?.ShowNextButton(SceneNames.Selection, doAnimate: false);

    /// <summary>Pops each child of <see cref="items"/> in, in child order, 0.1 s apart.</summary>
    public void AnimateItems()
    {
        if (items is null)
        {
            return;
        }

        for (int k = 0; k < items.ChildCount; k++)
        {
            items.GetChild(k).TweenScale(Vector3.One, PopSeconds).From(PopStartScale)
                .SetEase(Ease.OutBounce).SetDelay(PopStagger * k);
        }
    }

    /// <summary>The next button's call: the dish goes under "Done Items" as <see cref="foodName"/>.</summary>
    public void OnNextClick()
    {
        if (food is not null)
        {
            DoneItems.Store(Game, food, foodName);
        }
    }
}
