using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Game.Tests.Sounds;

/// <summary>The bank rendered once, without overrides, for all the tests that only look at it.</summary>
public sealed class RenderedBank
{
    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = new SoundBank(new Log()).Render();
}
