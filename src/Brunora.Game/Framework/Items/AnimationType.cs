namespace Brunora.Game.Framework.Items;

/// <summary>The idle animation an <see cref="Item"/> plays between uses to invite a pick-up.</summary>
public enum AnimationType
{
    /// <summary>A squash every 2 s.</summary>
    Scale = 0,

    /// <summary>Two squashes and a hop with the shadow shrinking underneath, every 2 s.</summary>
    Bounce = 1,

    /// <summary>A squash, a held hop with the shadow hidden and a wobble, then a stretch, every 4.1 s.</summary>
    Wave = 2,

    /// <summary>No idle animation.</summary>
    None = 3,
}
