namespace Brunora.Engine.Audio;

/// <summary>
/// One call the game made to its sound device: at game (scaled) time <paramref name="Time"/>, what
/// happened to which clip of which source (node name), at what volume and whether it loops.
/// </summary>
public readonly record struct AudioRecord(double Time, AudioRecordKind Kind, string Clip, string Source, float Volume, bool Loop);
