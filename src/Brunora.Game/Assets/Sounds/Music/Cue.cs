namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>One sound of a tune (a note, a chord, a drum hit) placed at <see cref="At"/> seconds, lasting at most <see cref="Length"/>.</summary>
internal readonly record struct Cue(double At, double Length, CueRender Render);
