using Brunora.Engine.Audio;

namespace Brunora.Engine.Content;

/// <summary>Makes sounds by resource path (the synthesized bank, a folder of files).</summary>
public interface ISoundProvider
{
    /// <summary>The clip at <paramref name="path"/> (e.g. "Sounds/undo"), or null when there is none.</summary>
    AudioClip? Load(string path);
}
