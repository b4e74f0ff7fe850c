using Brunora.Desktop.Art;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// The SVG art each scene showed when it last appeared (its first whole frame), by scene name, so that
/// when the game says which scene comes next (the loading screen knows) that art can be made before it
/// is shown. Only the first frame: what a scene draws later (a dish popping in passes through many
/// sizes) is made as it comes, and made ahead it would all sit in memory at once. Labels are left out:
/// their text changes and they are quick to make.
/// </summary>
internal sealed class SceneArtPlans
{
    private readonly Dictionary<string, List<(TextureSource Source, int Bucket)>> plans = new(StringComparer.Ordinal);

    /// <summary>Notes the art of <paramref name="scene"/>'s first whole frame, in place of what it showed before.</summary>
    public void Record(string scene, DrawList list)
    {
        if (!plans.TryGetValue(scene, out var plan))
        {
            plans[scene] = plan = [];
        }

        plan.Clear();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i].Kind == DrawKind.Sprite && commands[i].Source.Kind == TextureKind.Svg && !plan.Contains((commands[i].Source, commands[i].Bucket)))
            {
                plan.Add((commands[i].Source, commands[i].Bucket));
            }
        }
    }

    /// <summary>True when <paramref name="scene"/> has been shown before in this run.</summary>
    public bool HasSeen(string scene) => plans.ContainsKey(scene);

    /// <summary>Starts making what <paramref name="scene"/> showed when it last appeared (nothing for a scene not seen yet).</summary>
    public void Prefetch(string scene, TextureCache textures)
    {
        if (plans.TryGetValue(scene, out var plan))
        {
            foreach (var (source, bucket) in plan)
            {
                textures.Request(source, bucket);
            }
        }
    }
}
