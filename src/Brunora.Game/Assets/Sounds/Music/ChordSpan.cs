namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>A chord held from <see cref="Step"/> (an eighth note) for <see cref="Steps"/>.</summary>
internal readonly record struct ChordSpan(int Step, int Steps, Chord Chord);
