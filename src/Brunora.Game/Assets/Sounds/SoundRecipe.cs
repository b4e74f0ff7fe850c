namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// How one clip is made: its resource path, the render, whether it is made to loop seamlessly, and
/// the peak it is normalised to (continuous beds sit lower than one-shots so they never feel loud).
/// </summary>
internal sealed record SoundRecipe(string Path, Func<Synth, float[]> Render, bool Loop = false, float Peak = Dsp.Mixer.MaxPeak);
