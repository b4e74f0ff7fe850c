using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// The little answer to a step that worked: a puff of sparkles where the item landed, gone within
/// <see cref="Seconds"/>, so it is never over the next thing to touch. One per scene, on the node
/// <see cref="NodeName"/>; it follows nothing, each pop is left in the world where it was made.
/// </summary>
public sealed class SuccessPop : Component
{
    public const string NodeName = "Success Pop";

    /// <summary>The longest a pop shows.</summary>
    public const float Seconds = 0.55f;

    private const int Sparkles = 14;

    private static readonly Color[] Colors =
        [Color.FromHex("#FFE066"), Color.FromHex("#FFFFFF"), Color.FromHex("#FF9EC4"), Color.FromHex("#8FE3CF")];

    private ParticleEffect effect = null!;

    /// <summary>Makes the scene's pop under <paramref name="parent"/>, drawn where it stands among its siblings.</summary>
    public static SuccessPop Build(Node parent, Sprite? sparkle)
    {
        var node = parent.CreateChild(NodeName);
        var pop = node.AddComponent<SuccessPop>();
        var effect = node.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.SimulateInWorld = true;
        effect.EmissionRate = 0f;
        effect.MaxParticles = 3 * Sparkles;
        effect.Lifetime = new FloatRange(0.35f, Seconds);
        effect.StartSpeed = new FloatRange(1.6f, 3f);
        effect.Spread = 360f;
        effect.Gravity = 2f;
        effect.StartSize = new FloatRange(0.22f, 0.4f);
        effect.SizeOverLifeEnd = 0.2f;
        effect.ColorOverLifeEnd = Color.Clear;
        effect.StartColors.AddRange(Colors);
        effect.StartRotation = new FloatRange(0f, 360f);
        effect.AngularVelocity = new FloatRange(-240f, 240f);
        if (sparkle is not null)
        {
            effect.Sprites.Add(sparkle);
        }

        pop.effect = effect;
        return pop;
    }

    /// <summary>Pops at <paramref name="worldPosition"/> now.</summary>
    public void PopAt(Vector3 worldPosition)
    {
        Node.Position = worldPosition;
        effect.Emit(Sparkles);
    }
}
