namespace Brunora.Engine.Audio;

/// <summary>
/// What the host's sound device does for the game. A voice is one playable instance of a clip, named
/// by an id above zero that is never reused; calls with an unknown or released id are ignored. The
/// engine keeps the logic (one-shots beside the main clip, source and global pause, volume × scale):
/// a backend only starts, holds and stops voices. All calls come from the game's thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Makes a voice for a source's clip, stopped; <paramref name="sourceName"/> is the source's node name, for logs.</summary>
    int CreateVoice(AudioClip clip, string sourceName);

    /// <summary>Starts the voice from the beginning, whatever its state.</summary>
    void Play(int voice, float volume, bool loop);

    /// <summary>Starts a separate voice that plays <paramref name="clip"/> once; the backend frees it when it ends. Returns its id.</summary>
    int PlayOneShot(AudioClip clip, float volume, string sourceName);

    /// <summary>Holds a playing voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Goes on from where a held voice stopped.</summary>
    void Resume(int voice);

    /// <summary>Stops the voice (a one-shot is freed).</summary>
    void Stop(int voice);

    /// <summary>Sets the voice's volume, 0..1 (the source volume times any one-shot scale).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice starts over when it reaches its end.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice sounds: false once held, stopped, finished or freed.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip (0 for an unknown voice).</summary>
    float GetTime(int voice);

    /// <summary>Frees a source's voice; the id is dead from now on.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Called once per frame (refill streams, free finished one-shots).</summary>
    void Update();
}
