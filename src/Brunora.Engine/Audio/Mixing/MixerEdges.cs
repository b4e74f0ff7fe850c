namespace Brunora.Engine.Audio.Mixing;

/// <summary>How a <see cref="SoftwareMixer"/> softens every edge of a voice, so nothing starts, stops or steps with a click.</summary>
public static class MixerEdges
{
    /// <summary>Seconds a voice fades in when it starts on a sound (not on silence) or resumes.</summary>
    public const double FadeInSeconds = 0.008;

    /// <summary>Seconds a voice fades out when it is stopped, paused or released.</summary>
    public const double FadeOutSeconds = 0.03;

    /// <summary>Seconds a volume change takes, so that a tweened volume moves in a line, not in steps.</summary>
    public const double VolumeGlideSeconds = 0.01;

    /// <summary>Seconds within which a second start of the same clip on the same source is dropped: it would only sound as a flam.</summary>
    public const double RepeatSeconds = 0.05;

    /// <summary>A first sample at or under this counts as silence, so the clip starts without a fade.</summary>
    public const float SilentStart = 1e-3f;
}
