using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.Hints;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Framework.Recipe;

/// <summary>
/// What every kitchen scene's controller shares. It sits on the node "SceneManager" and answers the four
/// messages of the scene's items: a pick-up stops the hint and plays the pick sound, a release plays the
/// drop sound and brings the hint back after 1 s while <see cref="showHelp"/> is set, and overlaps are
/// left to the scene. A scene's controller derives from it, overrides <see cref="ItemOnTriggerEnter"/> with
/// its own steps (and the other handlers where it adds reactions, calling the base), and names the next
/// scene through <see cref="settingsButton"/> when its dish or stage is done.
/// </summary>
public abstract class RecipeSceneController : Component
{
    /// <summary>Seconds before a hint shown with <see cref="ShowHelp"/> starts, in most scenes.</summary>
    public const float HelpDelay = 1f;

    /// <summary>The shorter wait of the scenes whose next move follows at once.</summary>
    public const float QuickHelpDelay = 0.5f;

    /// <summary>Seconds after a release before the hint shows again.</summary>
    public const float HelpAgainDelay = 1f;

    /// <summary>The scene's hint hand.</summary>
    public Help? help;

    /// <summary>The scene's answers to steps that work; an item that reaches its target lands with sparkles and a squash.</summary>
    public Effects.Pops? pops;

    /// <summary>The scene's settings button: the next scene is named through it.</summary>
    public INextButton? settingsButton;

    /// <summary>Played when an item is picked up.</summary>
    public AudioClip? itemPickSound;

    /// <summary>Played when an item is let go.</summary>
    public AudioClip? itemDropSound;

    /// <summary>Played as an item slides into view (scenes that slide items in).</summary>
    public AudioClip? itemInSound;

    /// <summary>Played as an item slides out of view.</summary>
    public AudioClip? itemOutSound;

    /// <summary>Shown while a scripted sequence runs so nothing under it can be pressed (scenes that have one).</summary>
    public Node? blocker;

    /// <summary>The item picked up last; it stays set after the release.</summary>
    protected Item? selectedItem;

    /// <summary>While true, every release brings the current hint back.</summary>
    protected bool showHelp;

    /// <summary>The scene's sound player, from the node "Sfx" when the scene starts.</summary>
    protected Sfx? sfx;

    private readonly float helpDelay;
    private readonly bool resetItemOnPause;

    /// <param name="helpDelay">Seconds before a hint shown with <see cref="ShowHelp"/> starts.</param>
    /// <param name="resetItemOnPause">
    /// Whether leaving or coming back to the app puts a draggable selected item back where it rests.
    /// </param>
    protected RecipeSceneController(float helpDelay = HelpDelay, bool resetItemOnPause = false)
    {
        this.helpDelay = helpDelay;
        this.resetItemOnPause = resetItemOnPause;
    }

    /// <summary>The item picked up last, for scenes and tests that look at it.</summary>
    public Item? SelectedItem => selectedItem;

    /// <summary>The item the scene offers to be dragged (the hint shows it the way), until its step starts.</summary>
    public Item? OfferedItem { get; private set; }

    /// <summary>False while a scripted step runs under the blocker and nothing can be pressed.</summary>
    public bool IsWaitingForPlayer => blocker is not { ActiveSelf: true };

    /// <summary>Finds the sound player, then runs the scene's own start.</summary>
    protected sealed override void Start()
    {
        sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
        StartScene();
    }

    /// <summary>The scene's own start: its first step. <see cref="sfx"/> is set by then.</summary>
    protected virtual void StartScene()
    {
    }

    /// <summary>"SetSelectedItem": remembers the item, stops the hint and plays the pick sound.</summary>
    public virtual void SetSelectedItem(Item item)
    {
        selectedItem = item;
        help?.StopHelp();
        sfx?.PlaySoundEffect(itemPickSound);
    }

    /// <summary>"ItemReleased": the hint again after 1 s while <see cref="showHelp"/> is set, and the drop sound.</summary>
    public virtual void ItemReleased(Item item)
    {
        if (showHelp)
        {
            help?.ShowHelp(HelpAgainDelay);
        }

        sfx?.PlaySoundEffect(itemDropSound);
    }

    /// <summary>"ItemOnTriggerEnter": the selected item reached <paramref name="interactWith"/>; the scene's steps.</summary>
    public virtual void ItemOnTriggerEnter(Node interactWith)
    {
    }

    /// <summary>"ItemOnTriggerExit": nothing, unless the scene adds a reaction.</summary>
    public virtual void ItemOnTriggerExit(Node interactWith)
    {
    }

    /// <summary>
    /// The drag hint, after the scene's delay, from <paramref name="fromPos"/> + <paramref name="fromOffset"/>
    /// to <paramref name="to"/>'s position moved by the x and y of <paramref name="toOffset"/> (keeping its
    /// z), all in world units.
    /// </summary>
    public void ShowHelp(Vector3 fromPos, Node to, Vector3 fromOffset, Vector3 toOffset)
    {
        ArgumentNullException.ThrowIfNull(to);
        var end = to.Position;
        help?.ShowHelp(fromPos + fromOffset, new Vector3(end.X + toOffset.X, end.Y + toOffset.Y, end.Z), helpDelay);
    }

    /// <summary>
    /// The habit that opens a drag step once <paramref name="item"/> has slid into view: where it is now
    /// becomes its rest, it can be dragged (and idles if it animates), and the hint shows it the way to
    /// <paramref name="target"/>, coming back after each release until the step starts.
    /// </summary>
    protected void OfferDrag(Item item, Node target, Vector3 fromOffset = default, Vector3 toOffset = default)
    {
        ArgumentNullException.ThrowIfNull(item);
        OfferedItem = item;
        item.ResetStartPosition();
        item.EnableDrag(true);
        showHelp = true;
        ShowHelp(item.Node.Position, target, fromOffset, toOffset);
    }

    /// <summary>
    /// The habit that starts a step when the selected item reached its target: the hint stops for good, and
    /// the item lets go of the finger (it gets no release) so the scene can move it with tweens; an item the
    /// step has already used up is left alone. Returns it.
    /// </summary>
    protected Item? TakeSelectedItem()
    {
        showHelp = false;
        OfferedItem = null;
        help?.StopHelp();
        if (selectedItem is { IsDestroyed: false } item)
        {
            item.EnableDrag(false);
            // An item the step hides as it lands (put back on its shelf, used up) has its own show instead.
            if (item.Node.ActiveInHierarchy)
            {
                pops?.Landed(item.Node);
            }
        }

        return selectedItem;
    }

    /// <summary>Shows or hides <see cref="blocker"/>.</summary>
    protected void Block(bool blocked) => blocker?.SetActive(blocked);

    /// <summary>
    /// In the scenes that ask for it, leaving the app and coming back both put a draggable selected item
    /// back at its rest, so it is never left hanging where the finger was.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (resetItemOnPause && selectedItem is { canDrag: true, IsDestroyed: false } item)
        {
            item.Reset();
        }
    }
}
