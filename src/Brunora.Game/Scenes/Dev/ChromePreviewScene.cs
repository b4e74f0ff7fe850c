using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Scenes.Dev;

/// <summary>
/// A development scene: a kitchen with pancakes to dress, the fruit choices filling the thumbnail bar, and
/// the scene chrome over it. Once the cover has faded the settings menu fans out, back is offered and the
/// next button comes in with its sparkles, so one picture shows them all.
/// </summary>
public static class ChromePreviewScene
{
    /// <summary>The scene's name ("--scene ChromePreview").</summary>
    public const string Name = "ChromePreview";

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "counter");
        var dish = canvas.Add("Pancakes").At(0f, -60f).Sized(900f, 700f).Scaled(0.55f);
        dish.Add("Plate").Picture("Pancakes/Dressing/plate");
        dish.Add("Stack").Picture("Pancakes/Dressing/pancakes");
        var topping = dish.Add("Topping").Inactive();

        var bar = DecorationBar.Build(canvas);
        canvas.Add("Fruit").Anchored(1f, 0.5f).At(-130f, 60f).Picture("Pancakes/Dressing/Categories/fruit", raycast: true)
            .With<ScrollButton>()
            .With<DecorationItem>(fruit =>
            {
                bar.Serve(fruit);
                fruit.resourcesPath = "Pancakes/Dressing/";
                fruit.folderName = "Fruit";
                fruit.itemName = "Fruit";
                fruit.itemCode = 2;
                fruit.subItemsCount = 7;
                fruit.canUndo = true;
                fruit.allowMultiple = true;
                fruit.respectiveItem = topping;
                fruit.showOnStart = true;
            });
        var chrome = SceneChrome.Build(canvas);
        canvas.With<Show>(show => show.settings = chrome.SettingsButton);
    }

    /// <summary>Offers back, opens the menu and shows next once the scene has faded in.</summary>
    private sealed class Show : Component
    {
        public SettingsButton? settings;

        protected override void Start() => Invoke(Open, SettingsButton.CoverFadeSeconds + 0.1f);

        private void Open()
        {
            settings?.ShowBackButton(SceneNames.Selection);
            settings?.SettingsClicked();
            settings?.ShowNextButton(SceneNames.Selection, doAnimate: true);
        }
    }
}
