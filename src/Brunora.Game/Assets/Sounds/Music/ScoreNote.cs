namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>A melody note: it starts on <see cref="Step"/> (an eighth note) and lasts <see cref="Steps"/>.</summary>
internal readonly record struct ScoreNote(int Step, int Steps, int Midi);
