using System.Diagnostics;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Time;
using Raylib_cs;

namespace Brunora.Desktop.Audio;

/// <summary>
/// Plays the game's clips on the machine's sound device through raylib. Every voice streams its clip
/// in blocks (see <see cref="StreamVoice"/>) rather than playing a loaded sound: raylib cannot loop a
/// sound without a restart, and a stream loops without a seam and can stop looping while it plays.
/// The device is the process's one raylib audio device: open one backend at a time, and dispose it to
/// close the device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Samples in each of a stream's two blocks: about 0.19 s at 44.1 kHz, which lets a frame stall that
    /// long without a gap. raylib makes a block at least one device period long; this is above the
    /// periods of common devices, so every block written is whole.
    /// </summary>
    internal const int BlockFrames = 8192;

    private const string Category = "Audio";

    private readonly Log log;
    private readonly Dictionary<int, StreamVoice> voices = [];
    private readonly List<int> ended = [];
    private readonly float[] block = new float[BlockFrames];
    private readonly long started = Stopwatch.GetTimestamp();
    private int lastId;
    private bool disposed;

    private RaylibAudioBackend(Log log) => this.log = log;

    /// <summary>Voices alive now (source voices and one-shots still playing or held).</summary>
    internal int VoiceCount => voices.Count;

    private double Now => Stopwatch.GetElapsedTime(started).TotalSeconds;

    /// <summary>
    /// The sound device for the game: this backend on the opened device, or — with <paramref name="mute"/>,
    /// or when the machine has no usable device (logged once) — a silent <see cref="NullAudioBackend"/>
    /// on <paramref name="clock"/>, so that the game goes on without sound. Dispose what comes back when
    /// it is <see cref="IDisposable"/>.
    /// </summary>
    public static IAudioBackend Open(Log log, bool mute, GameClock clock)
        => Open(log, mute, clock, OpenDevice);

    /// <summary><see cref="Open(Log, bool, GameClock)"/> with the device opened by <paramref name="openDevice"/>, which says whether it is ready.</summary>
    internal static IAudioBackend Open(Log log, bool mute, GameClock clock, Func<bool> openDevice)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        if (mute)
        {
            log.Info(Category, "Muted: the game plays without sound.");
            return new NullAudioBackend(clock);
        }

        if (!openDevice())
        {
            log.Warn(Category, "No audio device could be opened; the game plays without sound.");
            return new NullAudioBackend(clock);
        }

        return new RaylibAudioBackend(log);
    }

    /// <inheritdoc />
    public int CreateVoice(AudioClip clip, string sourceName) => Add(clip, sourceName, oneShot: false);

    /// <inheritdoc />
    public void Play(int voice, float volume, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Start(v, volume, loop);
        }
    }

    /// <inheritdoc />
    public int PlayOneShot(AudioClip clip, float volume, string sourceName)
    {
        int id = Add(clip, sourceName, oneShot: true);
        Start(voices[id], volume, loop: false);
        return id;
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Pause(Now);
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Resume(Now);
        }
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        v.Stop();
        if (v.OneShot)
        {
            Free(voice, v);
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.SetVolume(volume);
        }
    }

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying;

    /// <inheritdoc />
    public float GetTime(int voice) => voices.TryGetValue(voice, out var v) ? v.Time(Now) : 0f;

    /// <inheritdoc />
    public void ReleaseVoice(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Free(voice, v);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        double now = Now;
        foreach (var (id, voice) in voices)
        {
            voice.Refill(block, now);
            if (voice.OneShot && voice.IsIdle)
            {
                ended.Add(id);
            }
        }

        foreach (int id in ended)
        {
            Free(id, voices[id]);
        }

        ended.Clear();
    }

    /// <summary>Stops and frees every voice and closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var voice in voices.Values)
        {
            voice.Dispose();
        }

        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool OpenDevice()
    {
        // A missing device is ours to report, in one line of the game's log; raylib keeps its errors only.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    private int Add(AudioClip clip, string sourceName, bool oneShot)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        int id = ++lastId;
        voices.Add(id, new StreamVoice(clip, sourceName, oneShot));
        return id;
    }

    private void Start(StreamVoice voice, float volume, bool loop)
    {
        if (!voice.Play(volume, loop, block, Now))
        {
            log.Warn(Category, $"\"{voice.Clip.Name}\" of {voice.SourceName} could not be started on an audio stream; it stays silent.");
        }
    }

    private void Free(int id, StreamVoice voice)
    {
        voice.Dispose();
        voices.Remove(id);
    }
}
