using Brunora.Engine;
using Brunora.Engine.Effects;
using Brunora.Game.Framework.Effects;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// For the capture mode: notices each of a scene's success effects starting (its particles going from
/// none to some) and says when a picture of it, mid-effect, is due — <see cref="DelaySeconds"/> later,
/// once per effect per scene visit, so a stirring scene gives one picture of its ripples, not hundreds.
/// </summary>
internal sealed class PopCaptures
{
    // Into the effect, when its particles are out but still bright.
    public const float DelaySeconds = 0.2f;

    private static readonly string[] Effects =
        [SuccessPop.NodeName, JuiceSplash.NodeName, FlourCloud.NodeName, BatterRipples.NodeName, DishDoneBeat.NodeName];

    private readonly Dictionary<string, int> lastCounts = [];
    private readonly HashSet<string> taken = [];
    private readonly List<(string Effect, float At)> due = [];

    /// <summary>Forgets the last scene's effects.</summary>
    public void NewScene()
    {
        lastCounts.Clear();
        taken.Clear();
        due.Clear();
    }

    /// <summary>Looks at the effects at <paramref name="sceneSeconds"/>; returns the effect whose picture is due now, if any.</summary>
    public string? Look(GameInstance game, float sceneSeconds)
    {
        foreach (var name in Effects)
        {
            int count = game.Scenes.Find(name)?.GetComponent<ParticleEffect>()?.ParticleCount ?? 0;
            if (count > 0 && lastCounts.GetValueOrDefault(name) == 0 && taken.Add(name))
            {
                due.Add((name, sceneSeconds + DelaySeconds));
            }

            lastCounts[name] = count;
        }

        int index = due.FindIndex(d => sceneSeconds >= d.At);
        if (index < 0)
        {
            return null;
        }

        var effect = due[index].Effect;
        due.RemoveAt(index);
        return effect;
    }
}
