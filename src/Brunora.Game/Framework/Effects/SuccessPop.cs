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

    private const string Sparkle = "Shared/Particles/sparkle";

    private static readonly Burst Style = new()
    {
        Count = 16,
        Lifetime = new FloatRange(0.35f, 0.55f),
        Speed = new FloatRange(2f, 3.8f),
        Gravity = 2f,
        Size = new FloatRange(0.32f, 0.55f),
        EndScale = 0.35f,
        Spin = new FloatRange(-240f, 240f),
    };

    private static readonly Color[] Colours =
        [Color.FromHex("#FFE066"), Color.FromHex("#FFFFFF"), Color.FromHex("#FF9EC4"), Color.FromHex("#8FE3CF")];

    private readonly ParticleEffect effect;

    private SuccessPop(ParticleEffect effect) => this.effect = effect;

    /// <summary>Makes the scene's pop under <paramref name="parent"/>, drawn where it stands among its siblings.</summary>
    public static SuccessPop Build(Node parent) => new(Style.Build(parent, NodeName, [Sparkle], Colours));

    /// <summary>Pops at <paramref name="worldPosition"/> now.</summary>
    public void PopAt(Vector3 worldPosition)
    {
        effect.Node.Position = worldPosition;
        effect.Emit(Style.Count);
    }
}
