using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Game.Framework.Audio;

/// <summary>"Prefabs/Music": a node tagged "Music" whose source loops the breakfast tune, softly, and does not start by itself.</summary>
public static class MusicPrefab
{
    /// <summary>The tune sits under the sound effects.</summary>
    public const float Volume = SoundLevels.MusicVolume;

    public static Node Build(GameInstance game, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(game);
        var node = parent?.CreateChild(MusicPlayer.NodeName) ?? game.CreateRoot(MusicPlayer.NodeName);
        node.Tag = MusicPlayer.Tag;
        var source = node.AddComponent<AudioSource>();
        source.Clip = game.Resources().LoadSound(SoundNames.BreakfastMusic);
        source.Loop = true;
        source.Volume = Volume;
        return node;
    }
}
