using System.Numerics;

namespace Brunora.Engine.UI;

/// <summary>One frame of a scripted finger: where it is on screen, in pixels, and whether it touches.</summary>
public readonly record struct PointerStep(Vector2 ScreenPoint, bool IsDown)
{
    public static PointerStep Down(Vector2 screenPoint) => new(screenPoint, true);

    public static PointerStep Up(Vector2 screenPoint) => new(screenPoint, false);
}
