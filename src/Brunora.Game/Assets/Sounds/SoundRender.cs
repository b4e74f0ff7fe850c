namespace Brunora.Game.Assets.Sounds;

/// <summary>Renders a clip into buffers of the synth's, which last as long as the render.</summary>
internal delegate Span<float> SoundRender(Synth synth);
