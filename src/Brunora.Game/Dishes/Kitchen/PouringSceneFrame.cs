using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// What both milk scenes put over their own content: the choice bar (waiting out of view on the left),
/// the blocker (up until the bar is in), the chrome with the hint hand, and the scene manager with the
/// controller, its shared parts and the pouring sound already set.
/// </summary>
internal static class PouringSceneFrame
{
    // The first of five 160-unit thumbnails, 9 apart, centred on the bar.
    private const float FirstChoiceX = -(5f * 160f + 4f * 9f) / 2f + 80f;

    /// <summary>Local x of the milk bottle once it has slid in, in the parent the scene stands it in.</summary>
    public const float BottleShownX = 171f;

    /// <summary>Local x that hides the bottle on the screens the scenes were drawn for; wider ones move it further.</summary>
    public const float BottleOutX = 511f;

    // The same for the bar, which leaves to the left.
    private const float BarOutX = -1690f;

    /// <summary>Builds the frame over what <paramref name="canvas"/> holds so far; the scene sets its own fields on the controller.</summary>
    public static (T Scene, ThumbnailBar Bar, SceneChrome Chrome) Build<T>(Node canvas, Item milkBottle) where T : PouringDishScene, new()
    {
        var bar = DecorationBar.Build(canvas);
        var blocker = canvas.Add("Blocker").Stretched().Fill(Color.Clear, raycast: true);
        var chrome = SceneChrome.Build(canvas);
        var pouringSound = canvas.Game.Resources().LoadSound(SoundNames.MilkPour);
        var scene = chrome.AddController<T>(c =>
        {
            c.blocker = blocker;
            c.milkBottle = milkBottle;
            c.subItemsBar = bar.Bar;
            c.pouringSound = pouringSound;
            c.bottleShownX = BottleShownX;
        });

        // The bar starts where it leaves to: out of view on the left, on every screen.
        scene.barHiddenX = OffScreen.Left(bar.Holder, DecorationBar.StripSize.X / 2f * bar.Holder.LocalScale.X, BarOutX);
        bar.Bar.LocalPosition = bar.Bar.LocalPosition with { X = scene.barHiddenX };

        // The hint blinks on the bar's first choice.
        chrome.Help.Node.At(FirstChoiceX, DecorationBar.ShownY - Engine.UI.Canvas.ReferenceHeight / 2f);
        return (scene, bar, chrome);
    }
}
