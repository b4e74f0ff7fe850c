using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// A little cloud of flour where flour lands: soft puffs that swell slowly up and out over the bowl's
/// mouth and thin away within 0.6 s.
/// </summary>
public sealed class FlourCloud
{
    public const string NodeName = "Flour Cloud";

    private const string Puff = "Shared/Particles/puff";

    private static readonly Burst Style = new()
    {
        Count = 10,
        Lifetime = new FloatRange(0.45f, 0.6f),
        Speed = new FloatRange(1.6f, 3.4f),
        Spread = 170f,
        // Flour dust floats: it slows as it rises rather than falling back.
        Gravity = 3f,
        Size = new FloatRange(0.9f, 1.3f),
        StartScale = 0.45f,
        EndScale = 1.1f,
        EndTint = Color.White.WithAlpha(0.1f),
        Spin = new FloatRange(-50f, 50f),
        StartTurn = new FloatRange(-25f, 25f),
    };

    // The cloud rises from just inside the rim, this share of the bowl's height up from its bottom.
    private const float MouthHeight = 0.85f;

    private static readonly Color[] Colours =
        [Color.FromHex("#FFFFFF"), Color.FromHex("#FFF8EA"), Color.FromHex("#F6EBD6")];

    private readonly ParticleEffect effect;

    private FlourCloud(ParticleEffect effect) => this.effect = effect;

    public static FlourCloud Build(Node parent) => new(Style.Build(parent, NodeName, [Puff], Colours));

    /// <summary>Puffs out of <paramref name="bowl"/>'s mouth after <paramref name="delay"/> seconds, when the flour lands in it.</summary>
    public void PuffOver(Node bowl, float delay)
    {
        ArgumentNullException.ThrowIfNull(bowl);
        effect.Node.DelayedCall(delay, () =>
        {
            var (min, size) = bowl.LocalRect;
            var mouth = bowl.TransformPoint(min + new Vector2(size.X / 2f, size.Y * MouthHeight));
            effect.Node.Position = new Vector3(mouth, 0f);
            effect.Emit(Style.Count);
        });
    }
}
