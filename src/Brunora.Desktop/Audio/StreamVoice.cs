using Brunora.Engine.Audio;
using Raylib_cs;

namespace Brunora.Desktop.Audio;

/// <summary>
/// One voice on a raylib audio stream of its own. The stream holds two blocks; whenever the device has
/// played one, <see cref="Refill"/> writes the next from the clip, so a loop runs on sample by sample.
/// A voice that does not loop ends once the device has moved on to a block of pure silence.
/// </summary>
internal sealed unsafe class StreamVoice : IDisposable
{
    private readonly ClipCursor cursor;
    private AudioStream stream;
    private bool hasStream;
    private VoiceState state;
    private bool lastBlockSilent;

    // Where in the clip the block being played began and when it began, for the play position between blocks.
    private int playingBlockStart;
    private int queuedBlockStart;
    private double playingSince;
    private double heldAfter;

    public StreamVoice(AudioClip clip, string sourceName, bool oneShot)
    {
        Clip = clip;
        SourceName = sourceName;
        OneShot = oneShot;
        cursor = new ClipCursor(clip.Samples);
    }

    public AudioClip Clip { get; }

    public string SourceName { get; }

    public bool OneShot { get; }

    public bool Loop { get; set; }

    public bool IsPlaying => state == VoiceState.Playing;

    /// <summary>Done with: stopped or played out, and not held.</summary>
    public bool IsIdle => state == VoiceState.Stopped;

    /// <summary>
    /// Starts from the first sample. False when raylib could not make a stream for the clip or free its
    /// blocks; an empty clip starts and ends at once.
    /// </summary>
    public bool Play(float volume, bool loop, float[] block, double now)
    {
        if (!EnsureStream())
        {
            return false;
        }

        Halt();
        Loop = loop;
        cursor.Rewind();
        if (Clip.Samples.Length == 0)
        {
            return true;
        }

        if (!Raylib.IsAudioStreamProcessed(stream))
        {
            // The stop did not free the blocks, so the new ones would not go in: better silent than the old sound.
            return false;
        }

        queuedBlockStart = 0;
        WriteBlock(block);
        WriteBlock(block);
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
        state = VoiceState.Playing;
        playingSince = now;
        return true;
    }

    public void Pause(double now)
    {
        if (state == VoiceState.Playing)
        {
            Raylib.PauseAudioStream(stream);
            heldAfter = now - playingSince;
            state = VoiceState.Paused;
        }
    }

    public void Resume(double now)
    {
        if (state == VoiceState.Paused)
        {
            playingSince = now - heldAfter;
            Raylib.ResumeAudioStream(stream);
            state = VoiceState.Playing;
        }
    }

    public void Stop()
    {
        if (state != VoiceState.Stopped)
        {
            Halt();
        }
    }

    public void SetVolume(float volume)
    {
        if (hasStream)
        {
            Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    /// <summary>Gives the stream the next block for every one the device has finished; ends a voice that has been heard to its end.</summary>
    public void Refill(float[] block, double now)
    {
        if (state != VoiceState.Playing)
        {
            return;
        }

        // Both blocks may be done after a long frame; each is refilled in turn.
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            if (lastBlockSilent)
            {
                // The block after the clip's last samples is the one now playing (or done too).
                Halt();
                return;
            }

            WriteBlock(block);
            playingSince = now;
        }
    }

    /// <summary>Seconds into the clip: where the playing block began, plus the time it has played (at most the block).</summary>
    public float Time(double now)
    {
        if (state == VoiceState.Stopped)
        {
            return 0f;
        }

        int rate = Clip.SampleRate;
        int length = Clip.Samples.Length;
        double played = state == VoiceState.Paused ? heldAfter : now - playingSince;
        double sample = playingBlockStart + Math.Clamp(played * rate, 0, RaylibAudioBackend.BlockFrames);
        double inClip = Loop ? sample % length : Math.Min(sample, length);
        return (float)(inClip / rate);
    }

    public void Dispose()
    {
        if (hasStream)
        {
            Halt();
            Raylib.UnloadAudioStream(stream);
            hasStream = false;
        }
    }

    private bool EnsureStream()
    {
        if (!hasStream)
        {
            // The size raylib gives each of the stream's two blocks, which every write must fill exactly.
            Raylib.SetAudioStreamBufferSizeDefault(RaylibAudioBackend.BlockFrames);
            stream = Raylib.LoadAudioStream((uint)Clip.SampleRate, 32, 1);
            hasStream = Raylib.IsAudioStreamValid(stream);
        }

        return hasStream;
    }

    /// <summary>Puts the stream back to its fresh state: silent, both blocks free for writing.</summary>
    private void Halt()
    {
        // raylib leaves a paused stream alone on stop; let it go on, muted, for the stop to take.
        if (state == VoiceState.Paused)
        {
            Raylib.SetAudioStreamVolume(stream, 0f);
            Raylib.ResumeAudioStream(stream);
        }

        Raylib.StopAudioStream(stream);
        state = VoiceState.Stopped;
        lastBlockSilent = false;
    }

    private void WriteBlock(float[] block)
    {
        playingBlockStart = queuedBlockStart;
        queuedBlockStart = cursor.Position;
        lastBlockSilent = cursor.Fill(block, Loop) == 0;
        fixed (float* samples = block)
        {
            Raylib.UpdateAudioStream(stream, samples, block.Length);
        }
    }

    private enum VoiceState
    {
        Stopped,
        Playing,

        /// <summary>Held by <see cref="Pause"/>, to go on from where it was.</summary>
        Paused,
    }
}
