namespace Brunora.Game.Dishes.Juice;

/// <summary>Whether a scene asks for a full-screen ad when it starts: either kind of ad does, <see cref="None"/> does not.</summary>
public enum Ad
{
    Primary = 0,
    Secondary = 1,
    None = 2,
}
