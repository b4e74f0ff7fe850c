using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Scenes.Building;

/// <summary>Fluent content for scene builders: pictures, text, buttons and components.</summary>
public static class NodeContentExtensions
{
    extension(Node node)
    {
        /// <summary>
        /// Shows the sprite at <paramref name="spritePath"/> (sized to it unless <paramref name="nativeSize"/>
        /// is false). Pictures take no presses unless <paramref name="raycast"/> is set.
        /// </summary>
        public Node Picture(string spritePath, bool nativeSize = true, bool raycast = false)
        {
            var image = node.GetComponent<Image>() ?? node.AddComponent<Image>();
            image.Sprite = node.Game.Resources().LoadSprite(spritePath);
            image.RaycastTarget = raycast;
            if (nativeSize)
            {
                image.SetNativeSize();
            }

            return node;
        }

        /// <summary>A plain rectangle of one colour (a cover, a blocker).</summary>
        public Node Fill(Color color, bool raycast = false)
        {
            var image = node.GetComponent<Image>() ?? node.AddComponent<Image>();
            image.Sprite = null;
            image.Color = color;
            image.RaycastTarget = raycast;
            return node;
        }

        /// <summary>Tints the node's picture.</summary>
        public Node Tinted(Color color)
        {
            var image = node.GetComponent<Image>() ?? throw new InvalidOperationException($"'{node.PathName}' has no picture to tint.");
            image.Color = color;
            return node;
        }

        /// <summary>Text in the node's rectangle.</summary>
        public Node Text(string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
        {
            var label = node.GetComponent<Label>() ?? node.AddComponent<Label>();
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = color;
            label.Alignment = alignment;
            return node;
        }

        /// <summary>Sets the node's label in one of the game's own faces (<see cref="Framework.GameFaces"/>).</summary>
        public Node InFace(string face)
        {
            (node.GetComponent<Label>() ?? throw new InvalidOperationException($"\"{node.Name}\" has no label to set in {face}.")).Face = face;
            return node;
        }

        /// <summary>Makes the node's picture a button that runs <paramref name="onClick"/> (when given).</summary>
        public Node Clickable(Action? onClick = null)
        {
            if (node.GetComponent<Image>() is { } image)
            {
                image.RaycastTarget = true;
            }

            var button = node.GetComponent<Button>() ?? node.AddComponent<Button>();
            if (onClick is not null)
            {
                button.OnClick.Add(onClick);
            }

            return node;
        }

        /// <summary>Adds a component and lets the builder set its fields before it wakes.</summary>
        public Node With<T>(Action<T>? configure = null) where T : Component, new()
        {
            var component = node.AddComponent<T>();
            configure?.Invoke(component);
            return node;
        }

        /// <summary>Adds a component and returns it (for builders that bind to it later).</summary>
        public T Attach<T>() where T : Component, new() => node.AddComponent<T>();
    }
}
