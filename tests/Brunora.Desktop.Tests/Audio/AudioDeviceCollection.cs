namespace Brunora.Desktop.Tests.Audio;

/// <summary>
/// Tests that open raylib's audio device, which is one per process: they run one at a time, and apart
/// from the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioDeviceCollection
{
    public const string Name = "Audio device";
}
