namespace Brunora.Game.Assets.Sounds.Dsp;

internal enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A rounded square (a driven sine): hollow like a square, without its buzz.</summary>
    SoftSquare,
}
