using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brunora.Engine.Audio;
using Brunora.Engine.Audio.Mixing;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Time;
using Brunora.Game.Assets.Sounds;
using Raylib_cs;

namespace Brunora.Desktop.Audio;

/// <summary>
/// Plays the game's clips on the machine's sound device through raylib: every voice is mixed in software
/// (<see cref="SoftwareMixer"/>, set up as the game's <see cref="MasterBus"/>) into one raylib stream, which
/// the device's audio thread fills as it needs. One stream gives the master bus its limiter and every voice
/// its soft edges, and a thread that pulls keeps latency short without any block the game must refill in time.
/// The device is the process's one raylib audio device: open one backend at a time, and dispose it to
/// close the device.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The output rate: the bank's, so its clips play without resampling.</summary>
    internal const int OutputRate = SoundBank.SampleRate;

    /// <summary>Frames in raylib's stream buffer: about 23 ms at 44.1 kHz, the most a tap waits for its sound.</summary>
    internal const int BufferFrames = 1024;

    private const string Category = "Audio";

    // raylib's stream callback takes no user pointer: the one open backend's mixer is here.
    private static SoftwareMixer? playing;

    private readonly SoftwareMixer mixer = MasterBus.CreateMixer(OutputRate);
    private AudioStream stream;
    private bool disposed;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Voices alive now (source voices and one-shots still playing or held).</summary>
    internal int VoiceCount => mixer.VoiceCount;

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

        var backend = new RaylibAudioBackend();
        if (!backend.StartStream())
        {
            log.Warn(Category, "The audio device gave no stream to play on; the game plays without sound.");
            backend.Dispose();
            return new NullAudioBackend(clock);
        }

        return backend;
    }

    /// <inheritdoc />
    public int CreateVoice(AudioClip clip, string sourceName) => Live().CreateVoice(clip, sourceName);

    /// <inheritdoc />
    public void Play(int voice, float volume, bool loop) => mixer.Play(voice, volume, loop);

    /// <inheritdoc />
    public int PlayOneShot(AudioClip clip, float volume, string sourceName) => Live().PlayOneShot(clip, volume, sourceName);

    /// <inheritdoc />
    public void Pause(int voice) => mixer.Pause(voice);

    /// <inheritdoc />
    public void Resume(int voice) => mixer.Resume(voice);

    /// <inheritdoc />
    public void Stop(int voice) => mixer.Stop(voice);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop) => mixer.SetLoop(voice, loop);

    /// <inheritdoc />
    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    /// <inheritdoc />
    public float GetTime(int voice) => mixer.GetTime(voice);

    /// <inheritdoc />
    public void ReleaseVoice(int voice) => mixer.ReleaseVoice(voice);

    /// <inheritdoc />
    public void Update() => mixer.Update();

    /// <summary>Stops the stream and closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (Raylib.IsAudioStreamValid(stream))
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }

        Interlocked.CompareExchange(ref playing, null, mixer);
        Raylib.CloseAudioDevice();
    }

    private static bool OpenDevice()
    {
        // A missing device is ours to report, in one line of the game's log; raylib keeps its errors only.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (Volatile.Read(ref playing) is { } mixer)
            {
                mixer.Render(output);
            }
            else
            {
                output.Clear();
            }
        }
        catch (Exception)
        {
            // Nothing may leave the audio thread; silence is the safe answer.
            output.Clear();
        }
    }

    private bool StartStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(OutputRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            return false;
        }

        Volatile.Write(ref playing, mixer);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    private SoftwareMixer Live()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return mixer;
    }
}
