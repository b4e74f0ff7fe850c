using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Shell.Dressing;

/// <summary>
/// "PancakeDressingScene": a stack of pancakes on a plate on the kitchen table, the four topping buttons
/// down the right edge (syrup, fruit, sweets, cream), the shared thumbnail bar along the bottom with the
/// syrups in it from the start, and the tool panel for a topping that was tapped or dragged. Toppings are
/// added to the stack itself, so they go with it to the breakfast table.
/// </summary>
public static class PancakeDressingSceneLayout
{
    /// <summary>The folder of the dressing art (the categories' resources path).</summary>
    public const string Art = "Pancakes/Dressing/";

    public const string FoodName = "Pancake Stack";
    public const string SyrupName = "Syrup";

    /// <summary>Stack scale on this table (the art's stack frame is 900×700).</summary>
    private const float StackScale = 0.78f;

    private const float StackX = -90f;
    private const float StackY = 10f;

    // Toppings start in this box around the top pancake's centre, at stack scale 1.
    private const float ToppingSpreadX = 220f;
    private const float ToppingSpreadY = 45f;

    // The column of topping buttons stands at the right end of the 4:3 safe area, down to the thumbnail bar.
    private const float CategoryInset = 130f;
    // The buttons' press and pop animations set their own scale, so the column is what is scaled.
    private const float CategoryScale = 1f;
    private const float CategoryTopY = 270f / CategoryScale;
    private const float CategoryStep = 165f / CategoryScale;

    // Codes are never 1: a category coded 1 leaves a filled bar alone, so the syrups could not come back
    // after another category's choices.
    internal static readonly DressingCategory[] Categories =
    [
        new("Syrups", "Syrup", 5, 6, Replaces: true, SoundNames.BatterPour),
        new("Fruits", "Fruit", 2, 7, Replaces: false, SoundNames.VegetablePlop),
        new("Sweets", "Sweets", 3, 7, Replaces: false, SoundNames.ItemDrop),
        new("Creams", "Cream", 4, 6, Replaces: false, SoundNames.CreamSquirt),
    ];

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        DressingKitchenLayout.Build(canvas);

        var food = canvas.Add(FoodName).At(StackX, StackY).Sized(900f, 700f).Scaled(StackScale);
        food.Add("Plate").Picture(Art + "plate");
        food.Add("Pancakes").Picture(Art + "pancakes");
        var syrup = food.Add(SyrupName).Picture(Art + "Syrup/Images/1");

        var categories = canvas.Add("Categories").At(Dishes.Kitchen.SafeArea.HalfWidth - CategoryInset, 0f).Scaled(CategoryScale);
        var bar = DecorationBar.Build(canvas);
        var tools = ToolPanel.Build(canvas, StackX);
        var resources = game.Resources();
        for (int i = 0; i < Categories.Length; i++)
        {
            var category = Categories[i];
            var target = category.Replaces ? syrup : ToppingTemplate(food, category, tools);
            categories.Add(category.Name).At(0f, CategoryTopY - CategoryStep * i).Picture(category.ButtonArt, raycast: true)
                .With<ScrollButton>()
                .With<DecorationItem>(item =>
                {
                    bar.Serve(item);
                    item.itemName = category.Folder;
                    item.itemCode = category.Code;
                    item.subItemsCount = category.Count;
                    item.isReplaceable = category.Replaces;
                    item.isOptional = category.Replaces;
                    item.canUndo = !category.Replaces;
                    item.allowMultiple = !category.Replaces;
                    item.resourcesPath = Art;
                    item.folderName = category.Folder;
                    item.respectiveItem = target;
                    item.showOnStart = i == 0;
                    item.itemSound = resources.LoadSound(category.Sound);
                    item.panningTools = category.Replaces ? null : tools;
                });
        }

        var chrome = SceneChrome.Build(canvas);
        chrome.Nudge.choices.AddRange(categories.Children);
        canvas.With<DressingScene>(dressing =>
        {
            dressing.food = food;
            dressing.foodName = DoneItems.FinalPancake;
            dressing.items = categories;
            dressing.settingsButton = chrome.SettingsButton;
            chrome.SettingsButton.additionalEventOnNextClick.Add(dressing.OnNextClick);
            // The topping buttons pop in once the scene has faded in.
            canvas.DelayedCall(0.4f, dressing.AnimateItems);
        });
    }

    // The hidden piece each choice of an adding category copies onto the stack.
    private static Node ToppingTemplate(Node food, DressingCategory category, PanningTools tools)
    {
        var template = food.Add(category.Folder + " Topping").Picture(Art + category.Folder + "/Images/2", raycast: true);
        template.With<DecorationSubItem>(piece =>
        {
            piece.panningTools = tools;
            piece.minPos = new(-ToppingSpreadX, -ToppingSpreadY);
            piece.maxPos = new(ToppingSpreadX, ToppingSpreadY);
        });
        return template.Inactive();
    }
}
