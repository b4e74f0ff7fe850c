using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// Rings on a mixture under the whisk: while the whisk stirs, a ring opens where its head is every
/// <see cref="RingSeconds"/> and spreads and fades within 0.5 s, so a stroke leaves a trail of waves
/// behind the whisk. The rings are drawn on the surface they ring (over its picture, under what is drawn
/// after it, such as the bowl's front) and only where the head is over that surface.
/// </summary>
public sealed class BatterRipples
{
    public const string NodeName = "Batter Ripples";

    /// <summary>Seconds of stirring between two rings.</summary>
    public const float RingSeconds = 0.09f;

    private const string Ring = "Shared/Particles/ripple";

    // The head dips this share of the whisk picture's height up from its bottom.
    private const float HeadHeight = 0.1f;

    // Inside this share of the surface's ellipse the head is in the mixture, not on the bowl's rim.
    private const float InsideShare = 0.8f;

    private static readonly Burst Style = new()
    {
        Count = 1,
        Lifetime = new FloatRange(0.4f, 0.5f),
        Speed = 0f,
        Size = new FloatRange(1.5f, 1.8f),
        StartScale = 0.2f,
        EndScale = 1f,
        Spin = 0f,
        StartTurn = 0f,
    };

    private readonly ParticleEffect effect;
    private float sinceRing = RingSeconds;

    private BatterRipples(ParticleEffect effect) => this.effect = effect;

    public static BatterRipples Build(Node parent)
    {
        var effect = Style.Build(parent, NodeName, [Ring], [Color.White]);
        effect.MaxParticles = 8;
        return new BatterRipples(effect);
    }

    /// <summary>
    /// One frame of stirring <paramref name="surface"/> (the mixture's picture) with the held
    /// <paramref name="whisk"/>: a ring opens under the whisk's head (the bottom of its picture) when its
    /// time has come.
    /// </summary>
    public void Stir(Node surface, Item whisk)
    {
        ArgumentNullException.ThrowIfNull(surface);
        ArgumentNullException.ThrowIfNull(whisk);
        var (min, size) = whisk.Node.LocalRect;
        var head = new Vector3(whisk.Node.TransformPoint(min + new Vector2(size.X / 2f, size.Y * HeadHeight)), 0f);
        sinceRing += effect.Game.Clock.DeltaTime;
        if (sinceRing < RingSeconds || !IsOver(surface, head))
        {
            return;
        }

        if (effect.Node.Parent != surface)
        {
            effect.Node.SetParent(surface, keepWorld: false);
        }

        sinceRing = 0f;
        effect.Node.Position = head;
        effect.Emit(1);
    }

    private static bool IsOver(Node surface, Vector3 head)
    {
        var local = surface.InverseTransformPoint(new Vector2(head.X, head.Y));
        var (min, size) = surface.LocalRect;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return false;
        }

        var centred = (local - min - size / 2f) / (size / 2f);
        return centred.LengthSquared() <= InsideShare * InsideShare;
    }
}
