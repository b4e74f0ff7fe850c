using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// Adds an effect's live particles to the draw list: each is a square of <see cref="Particle.Size"/>
/// centred on its position, turned by its rotation, showing <c>sprites[SpriteIndex]</c> (plain colour
/// when the index has no sprite), tinted by its colour and the subtree's tint.
/// </summary>
internal static class ParticleDrawer
{
    /// <param name="list">Where the commands go.</param>
    /// <param name="particles">The particles, in drawing order.</param>
    /// <param name="sprites">The effect's sprites, indexed by <see cref="Particle.SpriteIndex"/>.</param>
    /// <param name="worldSpace">True when positions and sizes are world units, false for the effect node's local units.</param>
    /// <param name="nodeToPixels">The effect node's local space → screen pixels.</param>
    /// <param name="worldToPixels">World space → screen pixels.</param>
    /// <param name="tint">The subtree's tint (canvas groups, buttons).</param>
    /// <param name="clip">The clip the effect node draws under.</param>
    public static void AddParticles(DrawList list, ReadOnlySpan<Particle> particles, IReadOnlyList<Sprite?> sprites, bool worldSpace,
        in Matrix3x2 nodeToPixels, in Matrix3x2 worldToPixels, Color tint, int clip)
    {
        var space = worldSpace ? worldToPixels : nodeToPixels;
        foreach (ref readonly var particle in particles)
        {
            var sprite = particle.SpriteIndex >= 0 && particle.SpriteIndex < sprites.Count ? sprites[particle.SpriteIndex] : null;
            var toPixels = Matrix3x2.CreateRotation(particle.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(particle.Position) * space;
            var size = new Vector2(particle.Size);
            if (DrawCommand.TryCreateSprite(sprite, toPixels, size * -0.5f, size, particle.Color * tint, clip, out var command))
            {
                list.Commands.Add(command);
            }
        }
    }
}
