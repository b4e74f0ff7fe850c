using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;

namespace Brunora.Game.Framework.Audio;

/// <summary>
/// The background music: one persistent node "Music", tagged "Music", made from the prefab
/// "Prefabs/Music" the first time the main menu starts and never made again in that run.
/// </summary>
public static class MusicPlayer
{
    /// <summary>The music node's name (the settings button finds it by this).</summary>
    public const string NodeName = "Music";

    /// <summary>The music node's tag (the main menu finds it by this).</summary>
    public const string Tag = "Music";

    /// <summary>The prefab the music node is made from.</summary>
    public const string PrefabPath = "Prefabs/Music";

    /// <summary>
    /// The main menu's start: the source of the node tagged "Music", left as it is (playing or not); when
    /// there is none, makes it from the prefab, persistent and named "Music", and starts it only if music
    /// is on. Null (logged by the prefabs) only when the prefab is missing.
    /// </summary>
    public static AudioSource? Ensure(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.Scenes.FindWithTag(Tag) is { } existing)
        {
            return existing.GetComponent<AudioSource>();
        }

        if (game.Resources().Instantiate(PrefabPath) is not { } node)
        {
            return null;
        }

        game.Scenes.DontDestroyOnLoad(node);
        node.Name = NodeName;
        var music = node.GetComponent<AudioSource>();
        if (music is not null && AudioSwitches.IsMusicOn(game.Settings))
        {
            music.Play();
        }

        return music;
    }

    /// <summary>The music source of the node named "Music", or null when the main menu has not made it (a scene started on its own).</summary>
    public static AudioSource? Find(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Scenes.Find(NodeName)?.GetComponent<AudioSource>();
    }
}
