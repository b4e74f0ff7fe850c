using Brunora.Engine.Time;

namespace Brunora.Engine.Audio;

/// <summary>
/// A silent sound device, for headless runs and when the machine has none. Voices still keep time:
/// a voice plays for its clip's length in real (unscaled) game-clock time, so <c>IsPlaying</c> and
/// <c>Time</c> answer as they would with sound; looping voices play until stopped.
/// </summary>
public class NullAudioBackend : IAudioBackend
{
    private readonly GameClock clock;
    private readonly Dictionary<int, SimulatedVoice> voices = [];
    private readonly List<int> finished = [];
    private int lastId;

    public NullAudioBackend(GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    /// <summary>The game's scaled time, which records are stamped with.</summary>
    private protected double GameTime => clock.Time;

    /// <summary>The unscaled time voices play by.</summary>
    private protected double RealTime => clock.UnscaledTime;

    private double Now => clock.UnscaledTime;

    /// <inheritdoc />
    public int CreateVoice(AudioClip clip, string sourceName) => Add(clip, sourceName, oneShot: false).Id;

    /// <inheritdoc />
    public void Play(int voice, float volume, bool loop)
    {
        if (Find(voice) is { } v)
        {
            v.Volume = volume;
            v.Loop = loop;
            v.Start(Now);
            Note(AudioRecordKind.Start, v);
        }
    }

    /// <inheritdoc />
    public int PlayOneShot(AudioClip clip, float volume, string sourceName)
    {
        var v = Add(clip, sourceName, oneShot: true);
        v.Volume = volume;
        v.Start(Now);
        Note(AudioRecordKind.OneShot, v);
        return v.Id;
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (Find(voice) is { Playing: true } v)
        {
            v.Pause(Now);
            Note(AudioRecordKind.Pause, v);
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (Find(voice) is { Paused: true } v)
        {
            v.Resume(Now);
            Note(AudioRecordKind.Resume, v);
        }
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (Find(voice) is { } v && (v.Playing || v.Paused))
        {
            v.Stop();
            Note(AudioRecordKind.Stop, v);
        }

        if (voices.TryGetValue(voice, out var stopped) && stopped.OneShot)
        {
            voices.Remove(voice);
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v)
        {
            v.Volume = volume;
            Note(AudioRecordKind.Volume, v);
        }
    }

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is { } v)
        {
            v.Loop = loop;
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => Find(voice)?.Playing ?? false;

    /// <inheritdoc />
    public float GetTime(int voice) => Find(voice)?.Time(Now) ?? 0f;

    /// <inheritdoc />
    public void ReleaseVoice(int voice) => voices.Remove(voice);

    /// <inheritdoc />
    public void Update()
    {
        foreach (var (id, voice) in voices)
        {
            voice.Advance(Now);
            if (voice.OneShot && !voice.Playing && !voice.Paused)
            {
                finished.Add(id);
            }
        }

        foreach (int id in finished)
        {
            voices.Remove(id);
        }

        finished.Clear();
    }

    /// <summary>Hook for a backend that keeps a log of the calls.</summary>
    private protected virtual void Note(AudioRecordKind kind, SimulatedVoice voice) { }

    private SimulatedVoice Add(AudioClip clip, string sourceName, bool oneShot)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SimulatedVoice(++lastId, clip, sourceName, oneShot);
        voices.Add(voice.Id, voice);
        return voice;
    }

    private SimulatedVoice? Find(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return null;
        }

        v.Advance(Now);
        return v;
    }
}
