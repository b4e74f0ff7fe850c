using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>Draws a sprite over its node's rectangle, tinted by <see cref="Color"/>.</summary>
public sealed class Image : Component, IHasAlpha
{
    /// <summary>The picture; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether pointer presses can land on this image (even a fully transparent one).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Whether a world point lies on the node's whole rectangle (edges included; the aspect-fit part does
    /// not narrow it). A node collapsed to zero scale covers nothing.
    /// </summary>
    public bool HitTest(Vector2 worldPoint) => HitTest(worldPoint, Node.WorldMatrix);

    /// <summary><see cref="HitTest(Vector2)"/> with the node's world matrix already at hand.</summary>
    internal bool HitTest(Vector2 worldPoint, in Matrix3x2 worldMatrix)
    {
        if (!Matrix3x2.Invert(worldMatrix, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(worldPoint, toLocal);
        var (min, size) = Node.LocalRect;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }

    /// <summary>Fits the sprite inside the rectangle keeping its proportions, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the node to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Size = Sprite.NativeSize;
        }
    }

    /// <summary>The rectangle the sprite is drawn in, in local units (the whole rect, or the aspect-fit part).</summary>
    public (Vector2 Min, Vector2 Size) DrawRect
    {
        get
        {
            var (min, size) = Node.LocalRect;
            if (!PreserveAspect || Sprite is null || Sprite.NativeSize.X <= 0f || Sprite.NativeSize.Y <= 0f || size.X <= 0f || size.Y <= 0f)
            {
                return (min, size);
            }

            float scale = MathF.Min(size.X / Sprite.NativeSize.X, size.Y / Sprite.NativeSize.Y);
            var fitted = Sprite.NativeSize * scale;
            return (min + (size - fitted) * 0.5f, fitted);
        }
    }
}
