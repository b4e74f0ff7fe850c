using System.Runtime.InteropServices;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Audio;

/// <summary>
/// Plays sounds from its node: its own <see cref="Clip"/> (once or looping) and any number of one-shots
/// beside it. <see cref="Pause"/>, <see cref="UnPause"/>, <see cref="Stop()"/> and <see cref="Volume"/>
/// act on all of them; <see cref="Play"/> restarts only the clip. A source does nothing while disabled
/// or on an inactive node; disabling, deactivating or destroying it stops its clip, while its one-shots
/// play to their end (the click of a button that changes the scene is heard whole).
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice main;
    private AudioSystem? system;
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;
    private bool mute;
    private bool ignoreGlobalPause;

    /// <summary>The source's own clip; changing it stops the old one (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
            {
                ReleaseMain();
                clip = value;
            }
        }
    }

    /// <summary>Whether the clip starts over at its end (one-shots never loop).</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main.Id != 0)
            {
                system!.Backend.SetLoop(main.Id, value);
            }
        }
    }

    /// <summary>Volume 0..1 (values outside are clamped); one-shots play at this times their scale.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped != volume)
            {
                volume = clamped;
                ApplyVolume();
            }
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (value != mute)
            {
                mute = value;
                ApplyVolume();
            }
        }
    }

    /// <summary>Keeps sounding through <see cref="AudioSystem.Paused"/>.</summary>
    public bool IgnoreGlobalPause
    {
        get => ignoreGlobalPause;
        set
        {
            ignoreGlobalPause = value;
            SyncVoices();
        }
    }

    /// <summary>True while the clip or a one-shot plays (or waits out the global pause); false once paused with <see cref="Pause"/>, stopped or finished.</summary>
    public bool IsPlaying
    {
        get
        {
            RefreshVoices();
            if (main.Playing && !main.Paused)
            {
                return true;
            }

            foreach (var voice in oneShots)
            {
                if (!voice.Paused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the clip (0 when it is not playing).</summary>
    public float Time => main.Playing && main.Started ? system!.Backend.GetTime(main.Id) : 0f;

    internal bool IsSounding { get; set; }

    /// <summary>Plays the clip from the beginning (restarting it if it is playing or paused); one-shots go on.</summary>
    public void Play()
    {
        if (clip is null || !Ready())
        {
            return;
        }

        var backend = system!.Backend;
        if (main.Id == 0)
        {
            main = new Voice { Id = backend.CreateVoice(clip, Node.Name), Clip = clip, Scale = 1f };
        }
        else if (main.Playing && main.Held)
        {
            backend.Stop(main.Id); // a held run is over, whether the new one starts now or after the pause
        }

        main.Playing = true;
        main.Paused = false;
        main.Started = false;
        main.Held = false;
        Sync(ref main, isMain: true);
        system.Track(this);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once on a voice of its own, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        if (!Ready())
        {
            return;
        }

        var voice = new Voice { Clip = oneShotClip, Scale = MathF.Max(volumeScale, 0f), Playing = true };
        Sync(ref voice, isMain: false);
        oneShots.Add(voice);
        system!.Track(this);
    }

    /// <summary>Holds everything the source is playing.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Lets what <see cref="Pause"/> held go on.</summary>
    public void UnPause() => SetPaused(false);

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        StopOneShots(static _ => true);
    }

    /// <summary>Stops the clip and the one-shots whose clip <paramref name="stopOneShot"/> picks; the others play on.</summary>
    public void Stop(Predicate<AudioClip> stopOneShot)
    {
        ArgumentNullException.ThrowIfNull(stopOneShot);
        StopMain();
        StopOneShots(stopOneShot);
    }

    protected internal override void OnDisable() => ReleaseMain();

    protected internal override void OnDestroy() => ReleaseMain();

    /// <summary>Forgets voices that have ended; true while any voice is left.</summary>
    internal bool RefreshVoices()
    {
        if (system is null)
        {
            return false;
        }

        var backend = system.Backend;
        if (Ended(main, backend))
        {
            main.Playing = main.Started = false;
        }

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (Ended(oneShots[i], backend))
            {
                oneShots.RemoveAt(i);
            }
        }

        return main.Playing || oneShots.Count > 0;
    }

    /// <summary>Brings every voice in line with the source's and the global pause.</summary>
    internal void SyncVoices()
    {
        if (system is null)
        {
            return;
        }

        Sync(ref main, isMain: true);
        foreach (ref var voice in CollectionsMarshal.AsSpan(oneShots))
        {
            Sync(ref voice, isMain: false);
        }
    }

    private void StopMain()
    {
        if (system is null || !main.Playing)
        {
            return;
        }

        if (main.Started)
        {
            system.Backend.Stop(main.Id);
        }

        main.Playing = main.Paused = main.Started = main.Held = false;
    }

    private void StopOneShots(Predicate<AudioClip> stop)
    {
        if (system is null)
        {
            return;
        }

        RefreshVoices();
        var backend = system.Backend;
        oneShots.RemoveAll(voice =>
        {
            if (!stop(voice.Clip))
            {
                return false;
            }

            if (voice.Started)
            {
                backend.Stop(voice.Id);
            }

            return true;
        });
    }

    private bool Ready()
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        system ??= Game.FindSystem<AudioSystem>();
        return system is not null;
    }

    private static bool Ended(in Voice voice, IAudioBackend backend)
        => voice.Playing && voice.Started && !voice.Held && !backend.IsPlaying(voice.Id);

    private void SetPaused(bool paused)
    {
        if (system is null)
        {
            return;
        }

        RefreshVoices();
        if (main.Playing)
        {
            main.Paused = paused;
        }

        foreach (ref var voice in CollectionsMarshal.AsSpan(oneShots))
        {
            voice.Paused = paused;
        }

        SyncVoices();
    }

    private void Sync(ref Voice voice, bool isMain)
    {
        if (!voice.Playing)
        {
            return;
        }

        var backend = system!.Backend;
        bool audible = !voice.Paused && !(system.Paused && !ignoreGlobalPause);
        if (audible && !voice.Started)
        {
            if (isMain)
            {
                backend.Play(voice.Id, VolumeOf(voice), loop);
            }
            else
            {
                voice.Id = backend.PlayOneShot(voice.Clip, VolumeOf(voice), Node.Name);
            }

            voice.Started = true;
            voice.Held = false;
        }
        else if (audible && voice.Held)
        {
            backend.Resume(voice.Id);
            voice.Held = false;
        }
        else if (!audible && voice.Started && !voice.Held)
        {
            backend.Pause(voice.Id);
            voice.Held = true;
        }
    }

    private void ApplyVolume()
    {
        if (system is null)
        {
            return;
        }

        var backend = system.Backend;
        if (main.Playing && main.Started)
        {
            backend.SetVolume(main.Id, VolumeOf(main));
        }

        foreach (var voice in oneShots)
        {
            if (voice.Started)
            {
                backend.SetVolume(voice.Id, VolumeOf(voice));
            }
        }
    }

    private float VolumeOf(in Voice voice) => mute ? 0f : Math.Clamp(volume * voice.Scale, 0f, 1f);

    private void ReleaseMain()
    {
        StopMain();
        if (main.Id != 0)
        {
            system!.Backend.ReleaseVoice(main.Id);
            main = default;
        }
    }

    /// <summary>One sound of the source, as the engine sees it.</summary>
    private struct Voice
    {
        /// <summary>Backend id (0 until a one-shot has started).</summary>
        public int Id;
        public AudioClip Clip;
        public float Scale;

        /// <summary>Playing as far as the game is concerned (it may be waiting out a pause).</summary>
        public bool Playing;

        /// <summary>Held by the source's <see cref="Pause"/>.</summary>
        public bool Paused;

        /// <summary>The backend has been told to play this run.</summary>
        public bool Started;

        /// <summary>The backend holds it (source or global pause).</summary>
        public bool Held;
    }
}
