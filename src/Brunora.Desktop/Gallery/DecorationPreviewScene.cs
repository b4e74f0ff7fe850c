/*
 * Puts together a dressing scene by hand and then plays a few choices into it, so the decoration
 * pieces can be looked at without playing. Build lays out the kitchen and the dish, then creates
 * the bar and tool panel, because the categories it adds next are wired to both. Category sets
 * what the four have in common and leaves the rest to a callback, where Adding and Template supply
 * the toppings. Decorated carries the finished objects into the running scene and acts on them
 * from timers.
 */
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Scenes.Chrome;
using Brunora.Game.Scenes.Decoration;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Desktop.Gallery;

/// <summary>
/// A development scene for looking at the decoration pieces: a pancake on a kitchen table with the four
/// dressing categories, the thumbnail bar full of fruit, a few toppings already on, the tool panel open,
/// and the scene chrome with its settings menu open and the next button shown.
/// </summary>
public static class DecorationPreviewScene
{
    /// <summary>The scene's name ("--scene DecorationPreview").</summary>
    public const string Name = "DecorationPreview";

    /// <summary>
    /// Ends in a slash because names are appended directly: Root + "plate" gives
    /// "Pancakes/Dressing/plate".
    /// </summary>
    private const string Root = "Pancakes/Dressing/";

    /// <summary>Builds the scene.</summary>
    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Wall").Picture("Shared/Kitchen/wall");
        canvas.Add("Window").At(-360f, 250f).Picture("Shared/Kitchen/window");
        canvas.Add("Table").At(0f, -540f + 230f).Picture("Shared/Kitchen/table");

        var dish = canvas.Add("Dish").At(60f, -40f).Scaled(0.78f);
        dish.Add("Plate").Picture(Root + "plate");
        dish.Add("Pancakes").Picture(Root + "pancakes");
        // This one node is handed to the syrup category below as the item it replaces, whereas the
        // other categories each get a template of their own.
        var syrup = dish.Add("Syrup").Picture(Root + "Syrup/Images/1");
        var toppings = dish.Add("Toppings").Sized(640f, 180f);

        var bar = DecorationBar.Build(canvas);
        var tools = ToolPanel.Build(canvas, 380f, 330f);

        var categories = canvas.Add("Categories").Anchored(1f, 0.5f).At(-120f, 10f);
        var syrupItem = Category(categories, bar, "Syrup", 240f, 6, c => (c.isReplaceable, c.isOptional, c.respectiveItem) = (true, true, syrup));
        var fruit = Category(categories, bar, "Fruit", 70f, 7, c => Adding(c, Template(toppings, "Fruit", tools), tools));
        Category(categories, bar, "Sweets", -100f, 7, c => Adding(c, Template(toppings, "Sweets", tools), tools));
        Category(categories, bar, "Cream", -270f, 6, c => Adding(c, Template(toppings, "Cream", tools), tools));
        fruit.showOnStart = true;

        var chrome = SceneChrome.Build(canvas);
        canvas.With<Decorated>(d => (d.syrup, d.fruit, d.tools, d.settings) = (syrupItem, fruit, tools, chrome.SettingsButton));
    }

    /// <summary>
    /// The callback runs last, so it can override the shared values set before it. The folder name
    /// is lower-cased only for the button's picture: "Syrup" gives "Categories/syrup", while
    /// folderName keeps its capital.
    /// </summary>
    private static DecorationItem Category(Node parent, ThumbnailBar bar, string folder, float y, int count, Action<DecorationItem> configure)
    {
        var button = parent.Add(folder).At(0f, y).Picture(Root + "Categories/" + folder.ToLowerInvariant(), raycast: true).With<ScrollButton>();
        var category = bar.Serve(button.Attach<DecorationItem>());
        (category.resourcesPath, category.folderName, category.subItemsCount, category.itemName) = (Root, folder, count, folder);
        category.itemCode = 2;
        configure(category);
        return category;
    }

    private static void Adding(DecorationItem category, Node template, PanningTools tools)
    {
        (category.canUndo, category.allowMultiple, category.respectiveItem, category.panningTools) = (true, true, template, tools);
    }

    /// <summary>
    /// The template starts inactive. Its position range spans 440 by 90 units, inside the 640 by
    /// 180 of the Toppings node.
    /// </summary>
    private static Node Template(Node toppings, string folder, PanningTools tools)
        => toppings.Add(folder + " Topping").Picture(Root + folder + "/Images/2", raycast: true).Inactive()
            .With<DecorationSubItem>(d => (d.minPos, d.maxPos, d.panningTools) = (new(-220f, -45f), new(220f, 45f), tools));

    /// <summary>Dresses the pancake once the scene runs, as a child's first taps would.</summary>
    private sealed class Decorated : Component
    {
        public DecorationItem? syrup;
        public DecorationItem? fruit;
        public PanningTools? tools;
        public SettingsButton? settings;

        protected internal override void Start()
        {
            // Dressing is due at 0.1 and the menu at 0.7, so the toppings are on before the menu
            // opens.
            Invoke(Dress, 0.1f);
            Invoke(OpenMenu, 0.7f);
        }

        private void OpenMenu()
        {
            settings?.ShowNextButton("SelectionScene", false);
            settings?.SettingsClicked();
        }

        private void Dress()
        {
            syrup?.ApplyItem(3);
            // Picking 2 twice relies on allowMultiple, which Adding sets. The highest choice, 6,
            // stays below the fruit count of 7.
            foreach (int choice in new[] { 2, 4, 6, 2, 5 })
            {
                fruit?.ApplyItem(choice);
            }

            tools?.Node.SetActive(true);
        }
    }
}
