namespace Brunora.Engine.Audio;

/// <summary>
/// The game's sound: the backend the host gave it and the global pause. Add it with
/// <c>game.AddSystem(new AudioSystem(backend))</c>; without it audio sources stay silent.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> sounding = [];
    private bool paused;

    public AudioSystem(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Backend = backend;
    }

    /// <summary>The sound device.</summary>
    public IAudioBackend Backend { get; }

    /// <inheritdoc />
    public FramePhase Phase => FramePhase.Late;

    /// <summary>
    /// Holds every sound of the game (but those of sources that ignore the global pause) and lets them go
    /// on when set back to false. Sounds started while paused — clips and one-shots alike — wait and begin
    /// when the pause ends, as under common engines' listener pause; sources report them as playing.
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
            {
                return;
            }

            paused = value;
            for (int i = 0; i < sounding.Count; i++)
            {
                sounding[i].SyncVoices();
            }
        }
    }

    /// <inheritdoc />
    public void Step(GameInstance game)
    {
        Backend.Update();
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            var source = sounding[i];
            if (!source.RefreshVoices())
            {
                source.IsSounding = false;
                sounding[i] = sounding[^1];
                sounding.RemoveAt(sounding.Count - 1);
            }
        }
    }

    /// <summary>Keeps <paramref name="source"/> in the pause and end-of-clip bookkeeping while it has voices.</summary>
    internal void Track(AudioSource source)
    {
        if (!source.IsSounding)
        {
            source.IsSounding = true;
            sounding.Add(source);
        }
    }
}
