namespace Brunora.Engine.Tweening;

/// <summary>A handle to something that blends along an easing curve (a tween or a path move).</summary>
public interface IEasedHandle : ITweenHandle;
