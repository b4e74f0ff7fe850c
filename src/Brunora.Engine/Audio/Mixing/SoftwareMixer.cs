namespace Brunora.Engine.Audio.Mixing;

/// <summary>
/// A sound device in software: every voice is mixed here into one mono output, through the master bus
/// (an effects gain and a music gain, then <see cref="OutputLimiter"/>), with soft edges on every start,
/// stop, pause and volume change (<see cref="MixerEdges"/>). The same clip started twice on one source
/// within <see cref="MixerEdges.RepeatSeconds"/> sounds once. The host pulls the output with
/// <see cref="Render"/>, from its audio thread if it likes: every member is safe to call from two threads.
/// </summary>
public sealed class SoftwareMixer : IAudioBackend
{
    /// <summary>The limiter's ceiling: −1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    private readonly Lock gate = new();
    private readonly Dictionary<int, MixVoice> voices = [];
    private readonly List<MixVoice> tails = [];
    private readonly List<int> ended = [];
    private readonly Func<AudioClip, AudioBus> busOf;
    private readonly OutputLimiter limiter;
    private readonly long repeatFrames;
    private float[] mix = [];
    private long frames;
    private int lastId;

    /// <param name="sampleRate">Output samples a second.</param>
    /// <param name="busOf">Which bus a clip plays on.</param>
    public SoftwareMixer(int sampleRate, Func<AudioClip, AudioBus> busOf)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(busOf);
        SampleRate = sampleRate;
        this.busOf = busOf;
        limiter = new OutputLimiter(sampleRate, Ceiling);
        repeatFrames = (long)(MixerEdges.RepeatSeconds * sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Gain of every sound but the music, 0..1.</summary>
    public float EffectsGain { get; set; } = 1f;

    /// <summary>Gain of the music, 0..1.</summary>
    public float MusicGain { get; set; } = 1f;

    /// <summary>The largest sum the bus made before its limiter, since the mixer was made (1 = full scale).</summary>
    public float PeakBeforeLimiter { get; private set; }

    /// <summary>The lowest gain the limiter has applied (1 when it never acted).</summary>
    public float LowestLimiterGain => limiter.LowestGain;

    /// <summary>Voices alive now: source voices and one-shots still playing or held (the fading tails of stopped ones aside).</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>Mixes the next <paramref name="output"/>.Length samples of every voice into it (what was there is replaced).</summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            if (mix.Length < output.Length)
            {
                mix = new float[output.Length];
            }

            var sum = mix.AsSpan(0, output.Length);
            sum.Clear();
            foreach (var voice in voices.Values)
            {
                voice.MixInto(sum, voice.Bus == AudioBus.Music ? MusicGain : EffectsGain);
            }

            foreach (var tail in tails)
            {
                tail.MixInto(sum, tail.Bus == AudioBus.Music ? MusicGain : EffectsGain);
            }

            tails.RemoveAll(t => t.IsIdle);
            foreach (float s in sum)
            {
                PeakBeforeLimiter = Math.Max(PeakBeforeLimiter, Math.Abs(s));
            }

            limiter.Process(sum);
            sum.CopyTo(output);
            frames += output.Length;
        }
    }

    /// <inheritdoc />
    public int CreateVoice(AudioClip clip, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (gate)
        {
            return Add(new MixVoice(clip, sourceName, oneShot: false, busOf(clip), SampleRate));
        }
    }

    /// <inheritdoc />
    public void Play(int voice, float volume, bool loop)
    {
        lock (gate)
        {
            if (!voices.TryGetValue(voice, out var v) || (v.IsPlaying && StartedJustNow(v.Clip, v.Source)))
            {
                return;
            }

            AddTail(v.StopWithTail());
            v.Start(volume, loop, frames);
        }
    }

    /// <inheritdoc />
    public int PlayOneShot(AudioClip clip, float volume, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (gate)
        {
            var voice = new MixVoice(clip, sourceName, oneShot: true, busOf(clip), SampleRate);
            int id = Add(voice);
            if (!StartedJustNow(clip, sourceName))
            {
                voice.Start(volume, loop: false, frames);
            }

            return id;
        }
    }

    /// <inheritdoc />
    public void Pause(int voice) => With(voice, v => v.Pause());

    /// <inheritdoc />
    public void Resume(int voice) => With(voice, v => v.Resume());

    /// <inheritdoc />
    public void Stop(int voice)
    {
        lock (gate)
        {
            if (voices.TryGetValue(voice, out var v))
            {
                AddTail(v.StopWithTail());
                if (v.OneShot)
                {
                    voices.Remove(voice);
                }
            }
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = volume);

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop) => With(voice, v => v.Loop = loop);

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        lock (gate)
        {
            return voices.TryGetValue(voice, out var v) && v.IsPlaying;
        }
    }

    /// <inheritdoc />
    public float GetTime(int voice)
    {
        lock (gate)
        {
            return voices.TryGetValue(voice, out var v) && !v.IsIdle ? v.Time : 0f;
        }
    }

    /// <inheritdoc />
    public void ReleaseVoice(int voice)
    {
        lock (gate)
        {
            if (voices.Remove(voice, out var v))
            {
                AddTail(v.StopWithTail());
            }
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        lock (gate)
        {
            foreach (var (id, voice) in voices)
            {
                voice.Settle();
                if (voice.OneShot && voice.IsIdle)
                {
                    ended.Add(id);
                }
            }

            foreach (int id in ended)
            {
                voices.Remove(id);
            }

            ended.Clear();
        }
    }

    private int Add(MixVoice voice)
    {
        int id = ++lastId;
        voices.Add(id, voice);
        return id;
    }

    private void AddTail(MixVoice? tail)
    {
        if (tail is not null)
        {
            tails.Add(tail);
        }
    }

    private bool StartedJustNow(AudioClip clip, string source)
    {
        foreach (var v in voices.Values)
        {
            if (v.Clip == clip && v.Source == source && frames - v.StartedAt < repeatFrames && v.IsPlaying)
            {
                return true;
            }
        }

        return false;
    }

    private void With(int voice, Action<MixVoice> act)
    {
        lock (gate)
        {
            if (voices.TryGetValue(voice, out var v))
            {
                act(v);
            }
        }
    }
}
