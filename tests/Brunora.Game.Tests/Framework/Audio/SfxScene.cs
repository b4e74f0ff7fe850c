using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Audio;

/// <summary>A started scene holding only its sound player, and the records of what it sounded.</summary>
internal sealed class SfxScene : IDisposable
{
    private const string Name = "SfxScene";

    public SfxScene()
    {
        Runner = new GameRunner();
        Runner.Game.Scenes.Registry.Add(Name, static game => Sfx.CreateNode(game));
        Runner.LoadScene(Name);
        Runner.Frame(); // Start takes the shared source
        Sfx = Runner.Require(Sfx.NodeName).GetComponent<Sfx>()!;
        Ding = Sound(SoundNames.Ding);
        Hum = Sound(SoundNames.StoveHum);
    }

    public GameRunner Runner { get; }

    public Sfx Sfx { get; }

    public AudioClip Ding { get; }

    public AudioClip Hum { get; }

    public AudioSource Shared => Sfx.audioSource!;

    /// <summary>The source of the sound player's node whose own clip is <paramref name="clip"/>.</summary>
    public AudioSource SourceOf(AudioClip clip) => Sfx.Node.GetComponents<AudioSource>().Single(s => s.Clip == clip);

    public AudioClip Sound(string path) => Runner.Game.Resources().LoadSound(path) ?? throw new InvalidOperationException(path);

    public bool SoundOn
    {
        set => Runner.Settings.SetInt(SettingsKeys.Sfx, value ? 0 : 1);
    }

    /// <summary>Clips that started (as a source's clip or a one-shot) since the last <see cref="Forget"/>.</summary>
    public List<string> Started() =>
        [.. Runner.Audio.Records.Where(r => r.Kind is AudioRecordKind.Start or AudioRecordKind.OneShot).Select(r => r.Clip)];

    public List<AudioRecord> Records(AudioRecordKind kind, string clip) =>
        [.. Runner.Audio.Records.Where(r => r.Kind == kind && r.Clip == clip)];

    public void Forget() => Runner.Audio.ClearRecords();

    public void Dispose() => Runner.Dispose();
}
