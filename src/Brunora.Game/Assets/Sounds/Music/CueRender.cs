namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>Renders one cue from the start of <paramref name="into"/>, with the cue's own noise.</summary>
internal delegate void CueRender(Span<float> into, Synth synth);
