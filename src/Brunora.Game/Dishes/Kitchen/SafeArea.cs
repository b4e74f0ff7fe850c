namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The middle of the screen that every window shows: the 4:3 canvas, 1440 × 1080 about the centre.
/// What a child presses or drags stays inside it, so that no screen cuts it; wider screens only add scenery.
/// </summary>
internal static class SafeArea
{
    public const float HalfWidth = 720f;
    public const float HalfHeight = 540f;
}
