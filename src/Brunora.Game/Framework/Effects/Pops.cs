using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// A scene's answers to the steps that work, on one node "Success Effects" drawn over the scene's own
/// content and under the chrome (hint hand, buttons, dialogs): each is short, takes no presses, and is
/// called at the moment its step succeeds.
/// </summary>
public sealed class Pops : Component
{
    public const string NodeName = "Success Effects";

    public SuccessPop Sparkles { get; private set; } = null!;

    public JuiceSplash Juice { get; private set; } = null!;

    public FlourCloud Flour { get; private set; } = null!;

    public BatterRipples Ripples { get; private set; } = null!;

    public DishDoneBeat DishDone { get; private set; } = null!;

    /// <summary>Builds the scene's pops under <paramref name="canvas"/>, where they stand among its children.</summary>
    public static Pops Build(Node canvas, Sfx? sfx, AudioClip? jingle)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var layer = canvas.CreateChild(NodeName);
        var pops = layer.AddComponent<Pops>();
        pops.Sparkles = SuccessPop.Build(layer);
        pops.Juice = JuiceSplash.Build(layer);
        pops.Flour = FlourCloud.Build(layer);
        pops.Ripples = BatterRipples.Build(layer);
        pops.DishDone = DishDoneBeat.Build(layer, sfx, jingle);
        return pops;
    }

    /// <summary>The pops of the scene on screen, if it has them.</summary>
    public static Pops? Of(GameInstance game) => game.Scenes.Find(NodeName)?.GetComponent<Pops>();

    /// <summary>An item reached where it belongs: sparkles where it is, and it squashes and springs back.</summary>
    public void Landed(Node item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Sparkles.PopAt(item.Position);
        LandingSquash.Play(item);
    }

    /// <summary>A topping or a choice landed on the dish: it pops in, with sparkles where it shows.</summary>
    public void ToppingLanded(Node topping)
    {
        ArgumentNullException.ThrowIfNull(topping);
        Sparkles.PopAt(topping.Position);
        ToppingPop.Play(topping);
    }
}
