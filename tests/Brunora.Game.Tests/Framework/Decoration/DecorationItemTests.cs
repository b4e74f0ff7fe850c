/*
 * Checks what a decoration category does when it is shown and when one of its numbered thumbnails
 * is chosen. Showing a category fills the shared grid, and choosing either swaps a picture (Bowls)
 * or adds a copy to the pancake (Fruit), where number 1 is the undo choice. Tests read the results
 * from the scene's nodes, the clips that started and the numbers heard by the controller. Many
 * call Forget first, so that sounds from the setup do not count.
 */
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Decoration;

namespace Brunora.Game.Tests.Framework.Decoration;

public sealed class DecorationItemTests
{
    /// <summary>
    /// The root brings its own trailing slash and the folder does not, so "Cereal/" and "Bowls"
    /// with 2 give "Cereal/Bowls/Thumbs/2". An empty root adds nothing in front, and a folder may
    /// itself hold a slash.
    /// </summary>
    [Theory]
    [InlineData("Cereal/", "Bowls", 2, "Cereal/Bowls/Thumbs/2", "Cereal/Bowls/Images/2", "Cereal/Bowls/Baked Images/2")]
    [InlineData("Pancakes/Dressing/", "Fruit", 12, "Pancakes/Dressing/Fruit/Thumbs/12", "Pancakes/Dressing/Fruit/Images/12", "Pancakes/Dressing/Fruit/Baked Images/12")]
    [InlineData("", "Milk/Bottles", 1, "Milk/Bottles/Thumbs/1", "Milk/Bottles/Images/1", "Milk/Bottles/Baked Images/1")]
    public void Picture_paths_are_root_then_folder_then_kind_then_the_number(string root, string folder, int n, string thumb, string picture, string baked)
    {
        Assert.Equal(thumb, DecorationPaths.Thumbnail(root, folder, n));
        Assert.Equal(picture, DecorationPaths.Picture(root, folder, n));
        Assert.Equal(baked, DecorationPaths.BakedPicture(root, folder, n));
    }

    [Fact]
    public void Tapping_a_category_fills_the_shared_bar_with_its_numbered_thumbnails_at_native_size()
    {
        using var scene = DecorationScene.Start();
        Assert.Empty(scene.Thumbnails);
        // The panel is opened first so that the check below can see the category close it.
        scene.Tools.Node.SetActive(true);

        scene.Runner.Tap("Fruit");
        scene.Runner.Step(0.5f);

        Assert.False(scene.Tools.Node.ActiveSelf); // a category puts its tools away when it shows
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], scene.Thumbnails);
        var third = scene.Grid.Find("3")!;
        Assert.True(third.ActiveSelf);
        Assert.Equal("Pancakes/Dressing/Fruit/Thumbs/3", third.GetComponent<Image>()!.Sprite!.Path);
        // The size comes from the picture itself, not from the layout of the bar.
        Assert.Equal(new(180f, 180f), third.Size);
        Assert.Contains(SoundNames.ButtonClick, scene.Sounds());

        scene.Runner.Tap("Bowls");
        scene.Runner.Step(0.5f);

        Assert.Equal(["1", "2", "3", "4", "5"], scene.Thumbnails);
        Assert.Equal("Cereal/Bowls/Thumbs/5", scene.Grid.Find("5")!.GetComponent<Image>()!.Sprite!.Path);
        Assert.Empty(scene.Runner.Errors);
    }

    /// <summary>
    /// Code 1 means that a grid which already has thumbnails is kept, whichever category filled it.
    /// The callback runs after the scene's own setup, so it replaces the fruit's usual code of 3.
    /// </summary>
    [Fact]
    public void A_category_with_code_1_leaves_a_filled_grid_alone_while_other_codes_refill_it()
    {
        using var scene = DecorationScene.Start(fruit => fruit.itemCode = 1);
        scene.Bowls.ShowSubItems();
        scene.Runner.Frame();
        var firstBowl = scene.Grid.Find("1");
        scene.Forget();

        scene.Fruit.ShowSubItems();
        scene.Runner.Frame();

        // Node identity is compared, because a refill with the same bowls would give the same
        // names and the same count.
        Assert.Same(firstBowl, scene.Grid.Find("1"));
        Assert.Equal(5, scene.Thumbnails.Count);
        Assert.Empty(scene.Sounds()); // not even the button sound

        scene.Bowls.ShowSubItems(); // code 2: refills, even over its own thumbnails
        scene.Runner.Frame();
        Assert.NotSame(firstBowl, scene.Grid.Find("1"));
        Assert.Equal(5, scene.Thumbnails.Count);
    }

    [Fact]
    public void The_message_ShowSubItems_fills_the_bar_and_a_choice_reaches_the_controller_with_its_number()
    {
        using var scene = DecorationScene.Start();
        // The method is reached through its name as text, so renaming ShowSubItems without
        // changing its senders breaks this path.
        scene.Runner.Require("Bowls").SendMessage("ShowSubItems");
        scene.Runner.Step(0.5f);
        scene.Forget();

        scene.Choose(4);

        Assert.Equal([4], scene.Heard);
        // The number must be stored before the event list runs, since the controller's listener
        // reads selectedSubItemNum instead of receiving it as an argument.
        Assert.Equal(4, scene.Bowls.selectedSubItemNum);
        Assert.Equal("Cereal/Bowls/Images/4", scene.Runner.Require("Bowl").GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal([SoundNames.Ding], scene.Sounds());
    }

    [Fact]
    public void An_adding_choice_puts_a_named_copy_with_an_almost_invisible_cooked_picture_on_the_dish()
    {
        using var scene = DecorationScene.Start();
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);

        scene.Choose(5);

        var copy = Assert.Single(scene.Copies);
        // The copy is named after the number and the category's item name, and its cooked picture
        // is a child named by the number alone. Other tests find copies by this pattern.
        Assert.Equal("5-Fruit", copy.Name);
        Assert.True(copy.ActiveSelf);
        Assert.Equal("Pancakes/Dressing/Fruit/Images/5", copy.GetComponent<Image>()!.Sprite!.Path);
        var baked = copy.Find("5")!;
        var bakedImage = baked.GetComponent<Image>()!;
        Assert.Equal("Pancakes/Dressing/Fruit/Baked Images/5", bakedImage.Sprite!.Path);
        Assert.Equal(DecorationItem.BakedTint, bakedImage.Color);
        Assert.Equal(copy.Position, baked.Position);
        // The cooked picture lies exactly over the copy but must not be a sub item itself, as only
        // the copy is to be selected and dragged.
        Assert.Null(baked.GetComponent<DecorationSubItem>());
        Assert.Same(copy, scene.Tools.selectedItem);
        Assert.Equal([5], scene.Heard);
        // The template stays hidden on the pancake, ready for the next copy.
        Assert.False(scene.Pancake.Find("Topping")!.ActiveSelf);
    }

    /// <summary>
    /// Choosing 3, 3 and 4 leaves one "3-Fruit" without multiples and two with them. The repeated
    /// choice still reaches the controller in both cases, so it hears three numbers.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Choosing_the_same_topping_twice_keeps_one_copy_unless_multiples_are_allowed(bool allowMultiple, int copies)
    {
        using var scene = DecorationScene.Start(fruit => fruit.allowMultiple = allowMultiple);
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);

        scene.Choose(3);
        scene.Choose(3);
        scene.Choose(4);

        Assert.Equal(copies, scene.Copies.Count(c => c.Name == "3-Fruit"));
        Assert.Single(scene.Copies, c => c.Name == "4-Fruit");
        Assert.Equal([3, 3, 4], scene.Heard);
    }

    /// <summary>
    /// Copies are taken off in reverse order: after 2 and 6, the first undo removes 6 and the
    /// second removes 2. A third finds nothing to remove, yet it still sounds and is reported
    /// without an error.
    /// </summary>
    [Fact]
    public void Undo_removes_the_newest_copy_and_on_an_empty_list_only_sounds_and_reports()
    {
        using var scene = DecorationScene.Start(fruit => fruit.allowMultiple = true);
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);
        scene.Choose(2);
        scene.Choose(6);
        scene.Forget();

        scene.Choose(1);
        Assert.Equal(["2-Fruit"], scene.Copies.Select(c => c.Name));
        scene.Choose(1);
        Assert.Empty(scene.Copies);
        Assert.Equal([SoundNames.Undo, SoundNames.Undo], scene.Sounds());

        scene.Choose(1);
        Assert.Empty(scene.Copies);
        Assert.Equal([SoundNames.Undo, SoundNames.Undo, SoundNames.Undo], scene.Sounds());
        Assert.Equal([2, 6, 1, 1, 1], scene.Heard);
        Assert.Empty(scene.Runner.Errors);
    }

    /// <summary>
    /// Either flag alone is enough for the undo sound. With neither, choice 1 sounds the category's
    /// own clip like any other number.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Choice_1_sounds_undo_when_the_category_is_optional_or_can_undo(bool optional, bool canUndo, bool undoSound)
    {
        // Both flags are set on every row because the scene turns canUndo on by default, which
        // would hide the effect of isOptional.
        using var scene = DecorationScene.Start(fruit => (fruit.isOptional, fruit.canUndo) = (optional, canUndo));
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);
        scene.Forget();

        scene.Choose(1);

        Assert.Equal([undoSound ? SoundNames.Undo : SoundNames.Ding], scene.Sounds());
    }
}
