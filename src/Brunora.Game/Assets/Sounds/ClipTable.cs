using Brunora.Engine.Audio;
using Brunora.Engine.Content;

namespace Brunora.Game.Assets.Sounds;

/// <summary>Serves rendered clips to the resources by path.</summary>
public sealed class ClipTable(IReadOnlyDictionary<string, AudioClip> clips) : ISoundProvider
{
    /// <inheritdoc />
    public AudioClip? Load(string path) => clips.GetValueOrDefault(path);
}
