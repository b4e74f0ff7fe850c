using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// Walks the scene roots, then the persistent roots, depth first in child order, and turns what is
/// visible into draw commands. Per node: a button scales its subtree around its pivot and tints it, a
/// canvas group multiplies its subtree's opacity, then the node's image, its label, its particles, then its
/// children, clipped by the node's rect mask when it has an enabled one. Builds matrices on the way
/// down instead of asking each node for its world matrix.
/// </summary>
internal sealed class SceneCollector
{
    private Matrix3x2 worldToPixels;

    /// <summary>The commands of the last collected frame.</summary>
    public DrawList List { get; } = new();

    /// <summary>Refills <see cref="List"/> with the frame's commands for <paramref name="game"/>.</summary>
    public void CollectScene(GameInstance game)
    {
        List.Clear();
        worldToPixels = DrawSpace.WorldToPixels(game.Camera);
        var scene = game.Scenes.SceneRoots;
        for (int i = 0; i < scene.Count; i++)
        {
            Visit(scene[i], worldToPixels, Color.White, 0);
        }

        var persistent = game.Scenes.PersistentRoots;
        for (int i = 0; i < persistent.Count; i++)
        {
            Visit(persistent[i], worldToPixels, Color.White, 0);
        }
    }

    private void Visit(Node node, in Matrix3x2 parentToPixels, Color tint, int clip)
    {
        if (node.IsDestroyed || !node.ActiveSelf)
        {
            return;
        }

        var toPixels = node.LocalMatrix * parentToPixels;
        if (node.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
        {
            toPixels = Matrix3x2.CreateScale(button.VisualScale) * toPixels;
            tint *= button.VisualTint;
        }

        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            tint = tint.WithAlpha(tint.A * Math.Clamp(group.Alpha, 0f, 1f));
        }

        if (!(tint.A > 0f))
        {
            return;
        }

        if (node.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
        {
            var (min, size) = image.DrawRect;
            if (DrawCommand.TryCreateSprite(image.Sprite, toPixels, min, size, image.Color * tint, clip, out var command))
            {
                List.Commands.Add(command);
            }
        }

        if (node.GetComponent<Label>() is { IsActiveAndEnabled: true } label)
        {
            var (min, size) = node.LocalRect;
            if (DrawCommand.TryCreateLabel(label, toPixels, min, size, label.Color * tint, clip, out var command))
            {
                List.Commands.Add(command);
            }
        }

        if (node.GetComponent<ParticleEffect>() is { IsActiveAndEnabled: true, ParticleCount: > 0 } effect)
        {
            ParticleDrawer.AddParticles(List, effect.Particles, effect.Sprites, effect.SimulateInWorld, toPixels, worldToPixels, tint, clip);
        }

        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            clip = List.AddClip(ScreenBounds(node.LocalRect, toPixels), clip);
            if (clip < 0)
            {
                return;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), toPixels, tint, clip);
        }
    }

    // The pixel rectangle covering a local rectangle; edges round to the nearest pixel boundary so a
    // mask cuts where its rectangle is, not a pixel outside it.
    private static ScissorRect ScreenBounds((Vector2 Min, Vector2 Size) rect, in Matrix3x2 toPixels)
    {
        var a = Vector2.Transform(rect.Min, toPixels);
        var b = Vector2.Transform(rect.Min + new Vector2(rect.Size.X, 0f), toPixels);
        var c = Vector2.Transform(rect.Min + rect.Size, toPixels);
        var d = Vector2.Transform(rect.Min + new Vector2(0f, rect.Size.Y), toPixels);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScissorRect(Round(low.X), Round(low.Y), Round(high.X), Round(high.Y));
    }

    private static int Round(float value) => (int)Math.Clamp(MathF.Round(value), -1e9f, 1e9f);
}
