namespace Brunora.Game.Framework.Items;

/// <summary>
/// What an <see cref="Item"/> tells its scene: messages sent to the node named <see cref="Receiver"/>, so
/// the scene's controller answers them with methods of these names.
/// </summary>
public static class ItemMessages
{
    /// <summary>The node that carries the scene's controller.</summary>
    public const string Receiver = "SceneManager";

    /// <summary>The item was picked up (argument: the <see cref="Item"/>), after it lifted itself.</summary>
    public const string SetSelectedItem = "SetSelectedItem";

    /// <summary>The item was let go while still held (argument: the <see cref="Item"/>), after it put itself back.</summary>
    public const string ItemReleased = "ItemReleased";

    /// <summary>The item started overlapping one of its targets (argument: the target's node).</summary>
    public const string ItemOnTriggerEnter = "ItemOnTriggerEnter";

    /// <summary>An overlap with one of the item's targets ended (argument: the target's node).</summary>
    public const string ItemOnTriggerExit = "ItemOnTriggerExit";
}
