using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Effects;

/// <summary>
/// Watches a scene's success effects frame by frame while a game plays: where each one starts, the oldest
/// particle it ever showed, whether one ever lay over the next button while it showed, and whether a
/// press on a particle ever reached the effects rather than what lies under them.
/// </summary>
internal sealed class PopWatch(GameRunner runner)
{
    public static readonly string[] Effects = ["Success Pop", "Juice Splash", "Flour Cloud", "Batter Ripples", "Dish Done Stars"];

    private readonly Dictionary<string, ParticleEffect> effects = [];
    private readonly Dictionary<string, int> lastCounts = [];
    private Node? layer;

    /// <summary>(effect, scene) for every start of an effect, in order.</summary>
    public List<(string Effect, string Scene)> Starts { get; } = [];

    /// <summary>The oldest particle seen, by effect, in seconds.</summary>
    public Dictionary<string, float> OldestParticle { get; } = [];

    /// <summary>What went wrong on screen: particles over the next button, presses the effects took.</summary>
    public SortedSet<string> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs frames until <paramref name="condition"/> holds, looking at each.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds)
        => runner.RunUntil(() => { Look(); return condition(); }, timeoutSeconds);

    /// <summary>Runs frames for <paramref name="seconds"/>, looking at each.</summary>
    public void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += GameRunner.FrameSeconds)
        {
            Look();
            runner.Frame();
        }
    }

    private void Look()
    {
        var found = runner.Find("Success Effects");
        if (found != layer)
        {
            layer = found;
            effects.Clear();
            lastCounts.Clear();
            foreach (var name in Effects)
            {
                if (found?.Find(name)?.GetComponent<ParticleEffect>() is { } effect)
                {
                    effects[name] = effect;
                }
            }
        }

        var next = runner.Find("Next Button");
        foreach (var (name, effect) in effects)
        {
            if (effect.IsDestroyed)
            {
                continue;
            }

            int count = effect.ParticleCount;
            if (count > 0 && lastCounts.GetValueOrDefault(name) == 0)
            {
                Starts.Add((name, runner.SceneName));
            }

            lastCounts[name] = count;
            foreach (var particle in effect.Particles)
            {
                OldestParticle[name] = MathF.Max(OldestParticle.GetValueOrDefault(name), particle.Age);
                var (min, max) = ScreenBoundsOf(particle);
                if (next is { ActiveInHierarchy: true } && Overlap((min, max), runner.ScreenBoundsOf(next)))
                {
                    Faults.Add($"a particle of {name} lay over the next button in {runner.SceneName}");
                }
            }

            if (count > 0 && layer is not null)
            {
                var (min, max) = ScreenBoundsOf(effect.Particles[0]);
                var hit = UiRaycaster.Raycast(runner.Game, (min + max) / 2f);
                if (hit is not null && (Within(hit, effect.Node) || Within(hit, layer)))
                {
                    Faults.Add($"a press on {name} in {runner.SceneName} reached '{hit.Name}'");
                }
            }
        }
    }

    private (Vector2 Min, Vector2 Max) ScreenBoundsOf(in Particle particle)
    {
        var camera = runner.Game.Camera;
        var half = new Vector2(particle.Size / 2f);
        var a = camera.WorldToScreen(particle.Position - half);
        var b = camera.WorldToScreen(particle.Position + half);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Within(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
