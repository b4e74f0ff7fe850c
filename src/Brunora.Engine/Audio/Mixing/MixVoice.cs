namespace Brunora.Engine.Audio.Mixing;

/// <summary>
/// One voice of the <see cref="SoftwareMixer"/>: where it is in its clip, its volume as it glides, and its
/// edge (0 = silent, 1 = full), which rises at a start or resume and falls before a pause or a stop takes.
/// </summary>
internal sealed class MixVoice(AudioClip clip, string source, bool oneShot, AudioBus bus, int outputRate)
{
    private readonly double step = (double)clip.SampleRate / outputRate;
    private readonly float fadeIn = (float)(1.0 / Math.Max(1, outputRate * MixerEdges.FadeInSeconds));
    private readonly float fadeOut = (float)(1.0 / Math.Max(1, outputRate * MixerEdges.FadeOutSeconds));
    private readonly float glide = (float)(1.0 / Math.Max(1, outputRate * MixerEdges.VolumeGlideSeconds));
    private double position;
    private double heldAt;
    private float gain;
    private float edge;
    private VoiceState state;

    public AudioClip Clip { get; } = clip;

    public string Source { get; } = source;

    public bool OneShot { get; } = oneShot;

    public AudioBus Bus { get; } = bus;

    public bool Loop { get; set; }

    public float Volume { get; set; }

    /// <summary>The mixer's frame count when it was last started.</summary>
    public long StartedAt { get; private set; } = long.MinValue;

    /// <summary>
    /// Sounding as far as the game is concerned: a fade-out after a stop or pause is not, and a clip the
    /// mixer has rendered to its end still is until the game's next <see cref="Settle"/> (the device plays
    /// a little behind the mixer).
    /// </summary>
    public bool IsPlaying => state is VoiceState.Playing or VoiceState.Ended;

    /// <summary>Done with: stopped or played out, and not held.</summary>
    public bool IsIdle => state == VoiceState.Idle;

    /// <summary>Seconds into the clip; while paused, where the pause was asked for.</summary>
    public float Time => (float)(Math.Min(state is VoiceState.Pausing or VoiceState.Held ? heldAt : position, Clip.SampleCount) / Clip.SampleRate);

    /// <summary>The game's once-a-frame look: a voice rendered to its end is now over.</summary>
    public void Settle()
    {
        if (state == VoiceState.Ended)
        {
            state = VoiceState.Idle;
            position = 0;
        }
    }

    public void Start(float volume, bool loop, long now)
    {
        Volume = gain = volume;
        Loop = loop;
        position = 0;
        StartedAt = now;
        state = Clip.SampleCount == 0 ? VoiceState.Idle : VoiceState.Playing;
        // A clip that begins on silence starts as it is; one that begins mid-sound (a loop) fades in.
        edge = Clip.SampleCount > 0 && Math.Abs(Clip.Pcm[0] / AudioClip.FullScale) > MixerEdges.SilentStart ? 0f : 1f;
    }

    public void Pause()
    {
        if (state == VoiceState.Playing)
        {
            heldAt = position;
            state = VoiceState.Pausing;
        }
    }

    public void Resume()
    {
        if (state is VoiceState.Pausing or VoiceState.Held)
        {
            state = VoiceState.Playing;
        }
    }

    /// <summary>A copy that fades out from where this voice is, for the tail of a stop; this voice is then stopped.</summary>
    public MixVoice? StopWithTail()
    {
        MixVoice? tail = null;
        if (state is VoiceState.Playing or VoiceState.Pausing && edge > 0f)
        {
            tail = new MixVoice(Clip, Source, true, Bus, outputRate) { Loop = Loop, Volume = Volume };
            tail.CopyFrom(this);
        }

        state = VoiceState.Idle;
        position = 0;
        return tail;
    }

    /// <summary>Adds this voice into <paramref name="mix"/>, times <paramref name="busGain"/>.</summary>
    public void MixInto(Span<float> mix, float busGain)
    {
        ReadOnlySpan<short> samples = Clip.Pcm;
        int length = samples.Length;
        for (int i = 0; i < mix.Length; i++)
        {
            if (state is VoiceState.Idle or VoiceState.Held or VoiceState.Ended)
            {
                return;
            }

            if (position >= length)
            {
                if (!Loop || length == 0)
                {
                    // A tail is done with at once; the game's own voice waits for the game to notice.
                    state = state == VoiceState.Stopping ? VoiceState.Idle : VoiceState.Ended;
                    return;
                }

                position -= length;
            }

            float target = state == VoiceState.Playing ? 1f : 0f;
            edge = target > edge ? Math.Min(1f, edge + fadeIn) : Math.Max(0f, edge - fadeOut);
            if (edge == 0f && target == 0f)
            {
                state = state == VoiceState.Pausing ? VoiceState.Held : VoiceState.Idle;
                return;
            }

            gain += Math.Clamp(Volume - gain, -glide, glide);
            int at = (int)position;
            float frac = (float)(position - at);
            float here = samples[at];
            float next = at + 1 < length ? samples[at + 1] : Loop ? samples[0] : 0f;
            float sample = (here + (next - here) * frac) * (1f / AudioClip.FullScale);
            mix[i] += sample * gain * edge * busGain;
            position += step;
        }
    }

    private void CopyFrom(MixVoice other)
    {
        position = other.position;
        gain = other.gain;
        edge = other.edge;
        state = VoiceState.Stopping;
    }

    private enum VoiceState
    {
        Idle,
        Playing,

        /// <summary>Rendered to its end; over once the game has looked (<see cref="Settle"/>).</summary>
        Ended,
        Pausing,
        Held,
        Stopping,
    }
}
