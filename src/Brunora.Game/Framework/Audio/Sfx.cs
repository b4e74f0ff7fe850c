using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Game.Framework.Audio;

/// <summary>
/// The sound player of a scene, on its node "Sfx"; every controller finds it there when it starts.
/// Each request reads the "Sfx" switch at the moment it is made: while sound is off nothing new is
/// heard, while sounds already playing (and a delayed one scheduled while on) go on. One-shots share the
/// node's first audio source; button clicks, the faded sound and each looped play have sources of their
/// own, so that a fade or a stop reaches only the sound it is meant for.
/// </summary>
public sealed class Sfx : Component
{
    /// <summary>The node every scene's sound player sits on.</summary>
    public const string NodeName = "Sfx";

    /// <summary>Seconds <see cref="FadeOutSoundEffect"/> takes.</summary>
    public const float FadeOutSeconds = 0.15f;

    /// <summary>The click of the button-sound operations.</summary>
    public AudioClip? buttonSound;

    /// <summary>The shared source: taken from this node when the component starts.</summary>
    public AudioSource? audioSource;

    // The one tween driving a volume: a new fade replaces the last, so two never fight.
    private Tween volumeTween;

    private AudioSource? clickSource;
    private AudioSource? fadeSource;
    private bool fadingOut;

    /// <summary>
    /// Makes a scene's root node "Sfx" with its shared source and a player whose button sound is the
    /// game's click. Call it from a scene builder.
    /// </summary>
    public static Sfx CreateNode(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var node = game.CreateRoot(NodeName);
        node.AddComponent<AudioSource>();
        var sfx = node.AddComponent<Sfx>();
        sfx.buttonSound = game.Resources().LoadSound(SoundNames.ButtonClick);
        return sfx;
    }

    private bool SoundOn => AudioSwitches.IsSoundOn(Game.Settings);

    // Operations are meant for after the scene started; one made earlier still finds the source.
    private AudioSource Shared => audioSource ??= Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();

    // A click answers the tap at once, even when the tap opens a dialog that holds every other sound.
    private AudioSource Clicks => clickSource ??= AddSource(ignoreGlobalPause: true);

    // The faded sound (the stove's hum) has a source to itself: its volume moves no other sound.
    private AudioSource Faded => fadeSource ??= AddSource(ignoreGlobalPause: false);

    protected override void Start() => _ = Shared;

    /// <summary>Plays <see cref="buttonSound"/> once, if sound is on.</summary>
    public void PlayButtonSound()
    {
        if (buttonSound is not null && SoundOn)
        {
            Clicks.PlayOneShot(buttonSound);
        }
    }

    /// <summary>The same as <see cref="PlayButtonSound()"/>; the label is not used.</summary>
    public void PlayButtonSound(string logEvent) => PlayButtonSound();

    /// <summary>Plays <paramref name="clip"/> once through the shared source, if sound is on. A missing clip is silent.</summary>
    public void PlaySoundEffect(AudioClip? clip)
    {
        if (clip is not null && SoundOn)
        {
            Shared.PlayOneShot(clip);
        }
    }

    /// <summary>The same as <see cref="PlaySoundEffect(AudioClip?)"/>; the label is not used.</summary>
    public void PlaySoundEffect(string logEvent, AudioClip? clip) => PlaySoundEffect(clip);

    /// <summary>
    /// If sound is on now, plays <paramref name="clip"/> once after <paramref name="delay"/> scaled seconds
    /// (a negative delay counts as 0). It plays then even if sound was switched off meanwhile; if sound is
    /// off now, nothing is scheduled. The call dies with the scene.
    /// </summary>
    public void PlaySoundEffect(AudioClip? clip, float delay)
    {
        if (clip is null || !SoundOn)
        {
            return;
        }

        Node.DelayedCall(float.IsFinite(delay) ? MathF.Max(delay, 0f) : 0f, () => Shared.PlayOneShot(clip));
    }

    /// <summary>
    /// Adds a new audio source to this node and returns it for the caller to pause, resume and stop. If
    /// sound is on it gets <paramref name="clip"/>, loops when <paramref name="loop"/> is set and starts;
    /// if off it has no clip and stays silent for good (switching sound on later does not revive it).
    /// </summary>
    public AudioSource PlaySoundEffect(AudioClip? clip, bool loop)
    {
        var source = Node.AddComponent<AudioSource>();
        if (clip is not null && SoundOn)
        {
            source.Clip = clip;
            source.Loop = loop;
            source.Play();
        }

        return source;
    }

    /// <summary>
    /// If sound is on, plays <paramref name="clip"/> on the node's fade source (looping when
    /// <paramref name="loop"/>, else once) while its volume moves from <paramref name="startVal"/> to
    /// <paramref name="endVal"/> over <paramref name="duration"/> seconds, linear. When that source is
    /// already playing <paramref name="clip"/> the sound goes on from where it is (the hum dies away rather
    /// than starting over). A fade ending in silence stops the sound when it is done.
    /// </summary>
    public void PlaySoundEffectFade(AudioClip? clip, float startVal, float endVal, float duration, bool loop)
    {
        if (clip is null || !SoundOn)
        {
            return;
        }

        var source = Faded;
        volumeTween.Kill();
        source.Volume = startVal;
        if (source.Clip != clip || !source.IsPlaying)
        {
            source.Clip = clip;
            source.Loop = loop;
            source.Play();
        }

        volumeTween = TweenVolume(source, startVal, endVal, duration);
        fadingOut = endVal <= 0f;
        if (fadingOut)
        {
            volumeTween.OnComplete(source.Stop);
        }
    }

    /// <summary>Pauses the shared source and the faded sound.</summary>
    public void PauseSoundEffect()
    {
        Shared.Pause();
        fadeSource?.Pause();
    }

    /// <summary>Resumes the shared source and the faded sound.</summary>
    public void ResumeSoundEffect()
    {
        Shared.UnPause();
        fadeSource?.UnPause();
    }

    /// <summary>Stops the shared source and the faded sound.</summary>
    public void StopSoundEffect()
    {
        Shared.Stop();
        fadeSource?.Stop();
    }

    /// <summary>
    /// Stops the running sounds of this node: every source's own clip (loops that callers hold included)
    /// and the one-shots of running sounds (a sizzle played once). The short sounds of handling play to
    /// their end, so the plate that switched the stove off is heard; so does a fade to silence under way,
    /// which ends its sound itself.
    /// </summary>
    public void StopAllSoundEffect()
    {
        foreach (var source in Node.GetComponents<AudioSource>())
        {
            if (source != fadeSource || !(fadingOut && volumeTween.IsPlaying))
            {
                source.Stop(IsRunningSound);
            }
        }
    }

    /// <summary>Takes the shared source's volume from 1 to 0 over <see cref="FadeOutSeconds"/>, linear, then sets it back to 1.</summary>
    public void FadeOutSoundEffect()
    {
        var source = Shared;
        volumeTween.Kill();
        volumeTween = TweenVolume(source, 1f, 0f, FadeOutSeconds).OnComplete(() => source.Volume = 1f);
    }

    private static bool IsRunningSound(AudioClip clip) => SoundBank.RoleOf(clip.Name) is SoundRole.Bed or SoundRole.Music;

    private Tween TweenVolume(AudioSource source, float from, float to, float duration)
        => Node.TweenValue(from, to, float.IsFinite(duration) ? MathF.Max(duration, 0f) : 0f, v => source.Volume = v);

    private AudioSource AddSource(bool ignoreGlobalPause)
    {
        _ = Shared; // the first source stays the shared one
        var source = Node.AddComponent<AudioSource>();
        source.IgnoreGlobalPause = ignoreGlobalPause;
        return source;
    }
}
