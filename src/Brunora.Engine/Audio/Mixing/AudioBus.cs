namespace Brunora.Engine.Audio.Mixing;

/// <summary>The two groups a <see cref="SoftwareMixer"/> sets the level of: everything but the music, and the music.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
