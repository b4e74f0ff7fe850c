namespace Brunora.Engine.Audio;

/// <summary>What a <see cref="RecordingAudioBackend"/> line records.</summary>
public enum AudioRecordKind
{
    /// <summary>A source's clip started from the beginning.</summary>
    Start,

    /// <summary>A one-shot started.</summary>
    OneShot,

    /// <summary>A voice was stopped.</summary>
    Stop,

    /// <summary>A voice was held.</summary>
    Pause,

    /// <summary>A held voice went on.</summary>
    Resume,

    /// <summary>A voice's volume changed.</summary>
    Volume,
}
