using Brunora.Engine.Events;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Decoration;

/// <summary>The click list of a node's button: its <see cref="ScrollButton"/>'s, else its <see cref="Button"/>'s.</summary>
internal static class ClickLists
{
    /// <summary>The list, or null when the node has neither kind of button.</summary>
    public static EventList? Of(Node node) => node.GetComponent<ScrollButton>()?.OnClick ?? node.GetComponent<Button>()?.OnClick;
}
