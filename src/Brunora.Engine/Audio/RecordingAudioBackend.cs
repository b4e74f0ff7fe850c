using Brunora.Engine.Time;

namespace Brunora.Engine.Audio;

/// <summary>
/// A silent backend (timed like <see cref="NullAudioBackend"/>) that writes down every start, one-shot,
/// stop, pause, resume and volume change with the game time, for tests and the headless driver.
/// </summary>
public sealed class RecordingAudioBackend(GameClock clock) : NullAudioBackend(clock)
{
    private readonly List<AudioRecord> records = [];

    /// <summary>Everything recorded so far, in order.</summary>
    public IReadOnlyList<AudioRecord> Records => records;

    /// <summary>Forgets the records (voices go on).</summary>
    public void ClearRecords() => records.Clear();

    private protected override void Note(AudioRecordKind kind, SimulatedVoice voice)
        => records.Add(new AudioRecord(GameTime, kind, voice.Clip.Name, voice.Source, voice.Volume, voice.Loop, voice.Id, RealTime));
}
