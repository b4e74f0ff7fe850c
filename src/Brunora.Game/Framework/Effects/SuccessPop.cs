using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// The little answer to a step that worked: a puff of sparkles where the item landed, gone within
/// 0.55 s, so it is never over the next thing to touch. One per scene, on the node <see cref="NodeName"/>.
/// </summary>
public sealed class SuccessPop
{
    public const string NodeName = "Success Pop";

    private const string Twinkle = "Shared/Particles/twinkle";
    private const string Sparkle = "Shared/Particles/sparkle";

    private static readonly Burst Style = new()
    {
        Count = 16,
        Lifetime = new FloatRange(0.35f, 0.55f),
        Speed = new FloatRange(2.5f, 4.5f),
        Gravity = 2f,
        Size = new FloatRange(0.4f, 0.65f),
        EndScale = 0.35f,
        Spin = new FloatRange(-240f, 240f),
    };

    private static readonly Color[] Colours =
        [Color.FromHex("#FFE066"), Color.FromHex("#FFFFFF"), Color.FromHex("#FF8FB8"), Color.FromHex("#7FE0C8"), Color.FromHex("#8CCBFF")];

    private readonly ParticleEffect effect;

    private SuccessPop(ParticleEffect effect) => this.effect = effect;

    /// <summary>Makes the scene's pop under <paramref name="parent"/>, drawn where it stands among its siblings.</summary>
    public static SuccessPop Build(Node parent) => new(Style.Build(parent, NodeName, [Twinkle, Twinkle, Sparkle], Colours));

    /// <summary>Pops at <paramref name="worldPosition"/> now.</summary>
    public void PopAt(Vector3 worldPosition)
    {
        effect.Node.Position = worldPosition;
        effect.Emit(Style.Count);
    }
}
