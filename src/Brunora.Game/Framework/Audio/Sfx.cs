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
/// heard, while sounds already playing (and a delayed one scheduled while on) go on. One-shots, the
/// looped fade and pause/stop share the node's first audio source; looped plays get sources of their own.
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

    // The one tween driving the shared volume: a new fade replaces the last, so two never fight.
    private Tween volumeTween;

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

    protected override void Start() => _ = Shared;

    /// <summary>Plays <see cref="buttonSound"/> once, if sound is on.</summary>
    public void PlayButtonSound()
    {
        if (buttonSound is not null && SoundOn)
        {
            Shared.PlayOneShot(buttonSound);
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
    /// If sound is on, plays <paramref name="clip"/> through the shared source (its own looped clip when
    /// <paramref name="loop"/>, else once) while its volume moves from <paramref name="startVal"/> to
    /// <paramref name="endVal"/> over <paramref name="duration"/> seconds, linear. The volume stays at
    /// <paramref name="endVal"/>, except that a fade ending in silence stops the shared source and gives it
    /// back full volume, so the one-shots played after it (the stove switched off) are heard.
    /// </summary>
    public void PlaySoundEffectFade(AudioClip? clip, float startVal, float endVal, float duration, bool loop)
    {
        if (clip is null || !SoundOn)
        {
            return;
        }

        var source = Shared;
        volumeTween.Kill();
        source.Volume = startVal;
        if (loop)
        {
            source.Loop = true;
            source.Clip = clip;
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip);
        }

        volumeTween = TweenVolume(startVal, endVal, duration);
        if (endVal <= 0f)
        {
            volumeTween.OnComplete(() =>
            {
                source.Stop();
                source.Volume = 1f;
            });
        }
    }

    /// <summary>Pauses the shared source.</summary>
    public void PauseSoundEffect() => Shared.Pause();

    /// <summary>Resumes the shared source.</summary>
    public void ResumeSoundEffect() => Shared.UnPause();

    /// <summary>Stops the shared source.</summary>
    public void StopSoundEffect() => Shared.Stop();

    /// <summary>Stops every source on this node: the shared one and every one <see cref="PlaySoundEffect(AudioClip?, bool)"/> added, loops that callers hold included.</summary>
    public void StopAllSoundEffect()
    {
        foreach (var source in Node.GetComponents<AudioSource>())
        {
            source.Stop();
        }
    }

    /// <summary>Takes the shared source's volume from 1 to 0 over <see cref="FadeOutSeconds"/>, linear, then sets it back to 1.</summary>
    public void FadeOutSoundEffect()
    {
        var source = Shared;
        volumeTween.Kill();
        volumeTween = TweenVolume(1f, 0f, FadeOutSeconds).OnComplete(() => source.Volume = 1f);
    }

    private Tween TweenVolume(float from, float to, float duration)
    {
        var source = Shared;
        return Node.TweenValue(from, to, float.IsFinite(duration) ? MathF.Max(duration, 0f) : 0f, v => source.Volume = v);
    }
}
