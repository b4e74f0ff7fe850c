namespace Brunora.Engine.Audio;

/// <summary>
/// One call the game made to its sound device: at game (scaled) time <paramref name="Time"/>, what
/// happened to which clip of which source (node name), at what volume and whether it loops;
/// <paramref name="Voice"/> is the backend's voice id (the lines of one run share it) and
/// <paramref name="RealTime"/> the unscaled time, by which voices play.
/// </summary>
public readonly record struct AudioRecord(
    double Time, AudioRecordKind Kind, string Clip, string Source, float Volume, bool Loop, int Voice = 0, double RealTime = 0);
