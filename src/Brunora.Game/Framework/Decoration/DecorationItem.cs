using System.Globalization;
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Events;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// One category of numbered pictures (bowls, cereals, flavours, toppings), on its category button. It
/// fills the shared thumbnail grid with its choices and applies the one tapped: a replacing category puts
/// the picture on <see cref="respectiveItem"/>, an adding category puts a new copy of
/// <see cref="respectiveItem"/> beside it. Pictures come from <see cref="DecorationPaths"/>; choices count
/// from 1.
/// <para>
/// When the scene starts the category adds <see cref="ShowSubItems"/> to its own button's click list (so a
/// tap on the button shows its choices), and fills the grid at once if <see cref="showOnStart"/>.
/// Controllers start a category with the message "ShowSubItems" and hear choices through
/// <see cref="additionalEvent"/>, reading <see cref="selectedSubItemNum"/>.
/// </para>
/// </summary>
public sealed class DecorationItem : Component
{
    /// <summary>Local y the bar sinks to when hidden.</summary>
    public const float HiddenBarY = -130f;

    /// <summary>Seconds the bar takes to sink (ease-in-back).</summary>
    public const float HideSeconds = 0.4f;

    /// <summary>Seconds between the bar starting to sink and the next category's choices filling it.</summary>
    public const float SwitchSeconds = 0.5f;

    /// <summary>Tint of the cooked picture on an added copy: there, but almost invisible.</summary>
    public static Color BakedTint => new(1f, 1f, 1f, 0.01f);

    /// <summary>Suffix of the names of added copies ("3-" + itemName).</summary>
    public string itemName = "";

    /// <summary>
    /// Compared with the name of the grid's first thumbnail: equal means the grid is not refilled. First
    /// thumbnails are always named "1", so give categories that share a bar codes other than 1; a code of 1
    /// fills an empty grid but never replaces another category's thumbnails.
    /// </summary>
    public int itemCode;

    /// <summary>Number of choices.</summary>
    public int subItemsCount;

    /// <summary>True: a choice replaces the picture of <see cref="respectiveItem"/>; false: it adds a copy.</summary>
    public bool isReplaceable;

    /// <summary>True: choice 1 is "none" and plays the undo sound.</summary>
    public bool isOptional;

    /// <summary>True, for an adding category: choice 1 removes the copy added last.</summary>
    public bool canUndo;

    /// <summary>False: adding choice n first removes an earlier copy of choice n.</summary>
    public bool allowMultiple;

    /// <summary>Middle part of the picture paths.</summary>
    public string folderName = "";

    /// <summary>First part of the picture paths (ends with "/").</summary>
    public string resourcesPath = "";

    /// <summary>The bar holding the grid; it sinks out of view when the category hides.</summary>
    public Node? subItemsBar;

    /// <summary>The grid of thumbnails, with a horizontal (or vertical) layout group.</summary>
    public Node? subItemsGrid;

    /// <summary>Spacing of the grid's layout group while this category shows.</summary>
    public float thumbnailsSpace = 9f;

    /// <summary>Template of one thumbnail: a button (<see cref="ScrollButton"/> or <see cref="Button"/>) with an image, kept outside the grid.</summary>
    public Node? gridElement;

    /// <summary>The target picture (replacing) or the template of added copies (adding).</summary>
    public Node? respectiveItem;

    /// <summary>Fill the grid when the scene starts.</summary>
    public bool showOnStart;

    /// <summary>Played when a choice is applied (the undo choice plays the undo sound instead).</summary>
    public AudioClip? itemSound;

    /// <summary>Tool panel for added copies; none: copies can still be dragged.</summary>
    public PanningTools? panningTools;

    /// <summary>Run after every choice; controllers add their reaction here.</summary>
    public EventList additionalEvent = new();

    /// <summary>Number of the last choice applied (0 before the first).</summary>
    public int selectedSubItemNum;

    private Sfx? sfx;
    private bool isShowingSubItems;
    private bool isSideBarMoving;
    private AudioClip? undoSound;
    private Vector2 subItemsGridPos;
    private readonly List<Node> subItemsList = [];

    /// <summary>The copies this category added, oldest first (entries of deleted copies stay until undone).</summary>
    public IReadOnlyList<Node> SubItems => subItemsList;

    /// <summary>True while the bar shows (or is about to show) this category.</summary>
    public bool IsShowingSubItems => isShowingSubItems;

    protected override void Start()
    {
        sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
        ClickLists.Of(Node)?.Add(ShowSubItems);
        subItemsGridPos = subItemsGrid?.AnchoredPosition ?? Vector2.Zero;
        if (showOnStart)
        {
            ShowSubItems();
        }

        isShowingSubItems = showOnStart;
        undoSound = Game.Resources().LoadSound(SoundNames.Undo);
    }

    /// <summary>
    /// Fills the grid with this category's thumbnails, scrolled back to its start, unless the grid's first
    /// thumbnail is already named <see cref="itemCode"/> (every first thumbnail is named "1", so a category
    /// with code 1 never refills a filled grid).
    /// </summary>
    public void ShowSubItems()
    {
        if (subItemsGrid is not { } grid || gridElement is not { } template)
        {
            Game.Log.Warn("Decoration", $"'{Node.PathName}' has no grid or thumbnail template to fill.");
            return;
        }

        if (FirstLiveChild(grid) is { } first && first.Name == Decimal(itemCode))
        {
            return;
        }

        sfx?.PlayButtonSound();
        isShowingSubItems = true;
        panningTools?.Node.SetActive(false);

        grid.AnchoredPosition = subItemsGridPos;
        LayoutGroup? layout = grid.GetComponent<HorizontalLayoutGroup>();
        layout ??= grid.GetComponent<VerticalLayoutGroup>();
        if (layout is not null)
        {
            layout.Spacing = thumbnailsSpace;
        }

        foreach (var child in grid.Children.ToArray())
        {
            child.Destroy();
        }

        var resources = Game.Resources();
        for (int n = 1; n <= subItemsCount; n++)
        {
            var thumb = NodeCopy.Copy(template, grid);
            thumb.SetActive(true);
            thumb.Name = Decimal(n);
            ShowPicture(thumb, resources.LoadSprite(DecorationPaths.Thumbnail(resourcesPath, folderName, n)), nativeSize: true);
            int choice = n;
            ClickLists.Of(thumb)?.Add(() => ApplyItem(choice));
        }
    }

    /// <summary>Sinks the bar out of view; category presses are ignored until it is down.</summary>
    public void HideSubItems()
    {
        if (subItemsBar is not { } bar)
        {
            isSideBarMoving = false;
            return;
        }

        bar.TweenLocalMoveY(HiddenBarY, HideSeconds).SetEase(Ease.InBack).OnComplete(() => isSideBarMoving = false);
    }

    /// <summary>
    /// The category toggle, for a button that binds it (its own button already shows the choices on every
    /// tap). With the bar at anchored x 0 or more the choices show at once. Otherwise the bar sinks, and
    /// fills with this category <see cref="SwitchSeconds"/> later, unless this category is showing and the
    /// grid node itself is named after <see cref="itemCode"/>, when it just sinks. This category's presses
    /// are ignored while its sinking runs.
    /// </summary>
    public void ItemClicked()
    {
        if (isSideBarMoving || subItemsBar is not { } bar)
        {
            return;
        }

        if (bar.AnchoredPosition.X >= 0f)
        {
            // Nothing moves here, so nothing would ever clear a moving flag: the bar stays answerable.
            isShowingSubItems = true;
            ShowSubItems();
            return;
        }

        isSideBarMoving = true;
        if (isShowingSubItems && subItemsGrid?.Name == Decimal(itemCode))
        {
            isShowingSubItems = false;
            HideSubItems();
            return;
        }

        isShowingSubItems = false;
        HideSubItems();
        Invoke(ShowSubItems, SwitchSeconds);
    }

    /// <summary>Applies choice <paramref name="num"/> (from 1), then runs <see cref="additionalEvent"/>.</summary>
    public void ApplyItem(int num)
    {
        selectedSubItemNum = num;
        bool undo = num == 1 && (isOptional || canUndo);
        sfx?.PlaySoundEffect(undo ? undoSound : itemSound);

        Node? landed = null;
        if (isReplaceable)
        {
            landed = Replace(num);
        }
        else if (num == 1 && canUndo)
        {
            UndoLast();
        }
        else
        {
            landed = Add(num);
        }

        if (!undo && landed is not null)
        {
            Effects.Pops.Of(Game)?.ToppingLanded(landed);
        }

        additionalEvent.Invoke(e => Game.Log.Error("Decoration", $"A reaction to choice {num} of '{Node.PathName}' failed: {e}"));
    }

    private Node? Replace(int num)
    {
        if (respectiveItem is not { } target)
        {
            return null;
        }

        ShowPicture(target, Game.Resources().LoadSprite(DecorationPaths.Picture(resourcesPath, folderName, num)), nativeSize: false);
        target.SetActive(true);
        return target;
    }

    // Removing a copy already deleted with the tool panel changes nothing but the list.
    private void UndoLast()
    {
        if (subItemsList.Count == 0)
        {
            return;
        }

        var last = subItemsList[^1];
        subItemsList.RemoveAt(subItemsList.Count - 1);
        last.Destroy();
    }

    private Node? Add(int num)
    {
        if (respectiveItem is not { } template || template.Parent is not { } parent)
        {
            return null;
        }

        string name = Decimal(num) + "-" + itemName;
        if (!allowMultiple)
        {
            parent.Find(name)?.Destroy();
        }

        var resources = Game.Resources();
        var copy = NodeCopy.Copy(template, parent);
        copy.Name = name;
        copy.Position = template.Position;
        copy.SetActive(true);
        ShowPicture(copy, resources.LoadSprite(DecorationPaths.Picture(resourcesPath, folderName, num)), nativeSize: true);

        // The cooked look rides on the copy: it neither moves on its own nor takes the copy's presses.
        var baked = NodeCopy.Copy(template, copy, static c => c is DecorationSubItem);
        baked.Name = Decimal(num);
        baked.Position = template.Position;
        baked.SetActive(true);
        var bakedImage = ShowPicture(baked, resources.LoadSprite(DecorationPaths.BakedPicture(resourcesPath, folderName, num)), nativeSize: true);
        bakedImage.Color = BakedTint;
        bakedImage.RaycastTarget = false;

        subItemsList.Add(copy);
        if (panningTools is not null)
        {
            panningTools.selectedItem = copy;
        }

        return copy;
    }

    private static Image ShowPicture(Node node, Sprite sprite, bool nativeSize)
    {
        var image = node.GetComponent<Image>() ?? node.AddComponent<Image>();
        image.Sprite = sprite;
        if (nativeSize)
        {
            image.SetNativeSize();
        }

        return image;
    }

    private static Node? FirstLiveChild(Node grid)
    {
        foreach (var child in grid.Children)
        {
            if (!child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
