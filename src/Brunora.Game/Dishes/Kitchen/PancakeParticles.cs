using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>The little falls of the pancake scenes: flour dust, salt grains, milk, oil and batter drops. All fall in the world.</summary>
internal static class PancakeParticles
{
    /// <summary>
    /// A fall of <paramref name="sprite"/> from the node, heading <paramref name="direction"/> degrees in the
    /// node's own frame (so a tipped vessel gives 270 − its tip), for <paramref name="seconds"/>.
    /// </summary>
    public static ParticleEffect Fall(Node node, string sprite, Color colour, float direction, float seconds, float rate, FloatRange size)
    {
        var effect = node.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = seconds;
        effect.EmissionRate = rate;
        effect.SimulateInWorld = true;
        effect.Direction = direction;
        effect.Spread = 16f;
        effect.StartSpeed = new FloatRange(0.5f, 1.3f);
        effect.Gravity = 12f;
        effect.Lifetime = new FloatRange(0.3f, 0.5f);
        effect.StartSize = size;
        effect.SizeOverLifeEnd = 0.6f;
        effect.StartColors.Add(colour);
        effect.Sprites.Add(node.Game.Resources().LoadSprite(sprite));
        return effect;
    }
}
