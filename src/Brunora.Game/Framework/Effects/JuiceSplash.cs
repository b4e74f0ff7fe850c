using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// Juice flying from a cut: drops in the fruit's own colour (a paler and a deeper shade mixed in) thrown
/// up and out from the cut, falling back and gone within 0.5 s.
/// </summary>
public sealed class JuiceSplash
{
    public const string NodeName = "Juice Splash";

    private const string Drop = "Shared/Particles/juice-drop";

    private static readonly Burst Style = new()
    {
        Count = 18,
        Lifetime = new FloatRange(0.4f, 0.55f),
        Speed = new FloatRange(5.5f, 9.5f),
        Spread = 150f,
        Gravity = 16f,
        Size = new FloatRange(0.3f, 0.55f),
        EndScale = 0.55f,
        EndTint = Color.White.WithAlpha(0.5f),
        Spin = 0f,
        StartTurn = 0f,
    };

    private readonly ParticleEffect effect;

    private JuiceSplash(ParticleEffect effect) => this.effect = effect;

    public static JuiceSplash Build(Node parent) => new(Style.Build(parent, NodeName, [Drop], [Color.White]));

    /// <summary>Splashes <paramref name="juice"/>-coloured drops from <paramref name="worldPosition"/> now.</summary>
    public void SplashAt(Vector3 worldPosition, Color juice)
    {
        effect.StartColors.Clear();
        effect.StartColors.AddRange([juice, juice, Color.Lerp(juice, Color.White, 0.45f), Color.Lerp(juice, Color.Black, 0.15f)]);
        effect.Node.Position = worldPosition;
        effect.Emit(Style.Count);
    }
}
