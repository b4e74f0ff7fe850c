namespace Brunora.Engine.Effects;

/// <summary>
/// Steps every active <see cref="ParticleEffect"/> on scaled game time; add it with
/// <c>game.AddSystem(new ParticleSystem2D())</c>. Without it effects keep their particles frozen.
/// </summary>
public sealed class ParticleSystem2D : IFrameSystem
{
    private readonly List<ParticleEffect> effects = [];

    /// <inheritdoc />
    public FramePhase Phase => FramePhase.Effects;

    /// <summary>Effects enabled on active nodes.</summary>
    public int EffectCount => effects.Count;

    /// <inheritdoc />
    public void Step(GameInstance game)
    {
        // Stepping runs no game code, so nothing joins or leaves the list meanwhile.
        float dt = game.Clock.DeltaTime;
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Simulate(dt);
        }
    }

    internal void Add(ParticleEffect effect) => effects.Add(effect);

    internal void Remove(ParticleEffect effect) => effects.Remove(effect);
}
