using Brunora.Desktop.Art;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// The SVG art each scene has drawn so far in this run, by scene name, so that when the game says which
/// scene comes next (the loading screen knows) its art can be made before it is shown. Labels are left
/// out: their text changes and they are quick to make.
/// </summary>
internal sealed class SceneArtPlans
{
    private readonly Dictionary<string, HashSet<(TextureSource Source, int Bucket)>> plans = new(StringComparer.Ordinal);
    private HashSet<(TextureSource Source, int Bucket)>? recording;

    /// <summary>Art recorded from now on belongs to <paramref name="scene"/>.</summary>
    public void BeginScene(string scene)
    {
        if (!plans.TryGetValue(scene, out recording))
        {
            plans[scene] = recording = [];
        }
    }

    /// <summary>Notes the art of a frame of the current scene.</summary>
    public void Record(DrawList list)
    {
        if (recording is null)
        {
            return;
        }

        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i].Kind == DrawKind.Sprite && commands[i].Source.Kind == TextureKind.Svg)
            {
                recording.Add((commands[i].Source, commands[i].Bucket));
            }
        }
    }

    /// <summary>True when <paramref name="scene"/> has been shown before in this run.</summary>
    public bool HasSeen(string scene) => plans.ContainsKey(scene);

    /// <summary>Starts making what <paramref name="scene"/> drew on earlier visits (nothing for a scene not seen yet).</summary>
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
