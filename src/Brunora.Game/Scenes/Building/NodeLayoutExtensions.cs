using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Scenes.Building;

/// <summary>
/// Fluent placement for scene builders, so a layout reads like a picture of the screen. Each call
/// returns the same node; positions and sizes are canvas units, angles degrees.
/// </summary>
public static class NodeLayoutExtensions
{
    extension(Node node)
    {
        /// <summary>Creates a child and returns it.</summary>
        public Node Add(string name) => node.CreateChild(name);

        /// <summary>Sets the anchored position.</summary>
        public Node At(float x, float y)
        {
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Sets the size.</summary>
        public Node Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        /// <summary>Pins the node to a point of its parent (0..1 on each axis), e.g. (1, 1) for the top-right corner.</summary>
        public Node Anchored(float x, float y)
        {
            var size = node.Size;
            node.SetAnchors(new Vector2(x, y));
            node.Size = size;
            return node;
        }

        /// <summary>Stretches the node over its whole parent.</summary>
        public Node Stretched()
        {
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.SizeDelta = Vector2.Zero;
            node.AnchoredPosition = Vector2.Zero;
            return node;
        }

        /// <summary>Sets the pivot (0..1).</summary>
        public Node Pivoted(float x, float y)
        {
            node.Pivot = new Vector2(x, y);
            return node;
        }

        /// <summary>Sets the local z turn.</summary>
        public Node Turned(float degrees)
        {
            node.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            return node;
        }

        /// <summary>Sets a uniform local scale.</summary>
        public Node Scaled(float scale)
        {
            node.LocalScale = new Vector3(scale, scale, 1f);
            return node;
        }

        /// <summary>Sets the local scale per axis.</summary>
        public Node Scaled(float x, float y)
        {
            node.LocalScale = new Vector3(x, y, 1f);
            return node;
        }

        /// <summary>Switches the node off (it starts hidden).</summary>
        public Node Inactive()
        {
            node.SetActive(false);
            return node;
        }
    }
}
