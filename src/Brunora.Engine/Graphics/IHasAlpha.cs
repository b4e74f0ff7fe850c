namespace Brunora.Engine.Graphics;

/// <summary>Something with an opacity that fades can animate (images, labels, canvas groups).</summary>
public interface IHasAlpha
{
    /// <summary>Opacity, 0..1.</summary>
    float Alpha { get; set; }
}
