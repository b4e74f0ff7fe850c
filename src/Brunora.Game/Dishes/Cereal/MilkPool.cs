using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Cereal;

/// <summary>
/// The milk in the bowl as a child sees it fill: the scene raises this node (the milk, with the cereal
/// and the spoon on it) from <see cref="emptyLevel"/> to <see cref="fullLevel"/>, and its
/// <see cref="surface"/> grows with it from nothing, under the stream, into the pool that fills the bowl's
/// opening. Seen side on, the real level would be hidden behind the bowl's front for most of the rise, so
/// the pool keeps in sight: its centre climbs from <see cref="emptyCentreY"/> to <see cref="fullCentreY"/>
/// (this node's frame) while the node itself climbs further, and it moves from under the stream to the
/// bowl's middle. Empty, the surface is hidden; full, it stands as drawn.
/// </summary>
public sealed class MilkPool : Component, IUpdatable
{
    /// <summary>The milk's top: a child drawn full size, the centre of its pool <see cref="fullCentreY"/> above the picture's.</summary>
    public Node? surface;

    /// <summary>The stream pouring in: while it shows, the young pool starts under it.</summary>
    public Node? stream;

    /// <summary>This node's local y with no milk, and once full.</summary>
    public float emptyLevel;

    /// <inheritdoc cref="emptyLevel"/>
    public float fullLevel;

    /// <summary>Height of the pool's centre in this node's frame as the milk starts, and once full.</summary>
    public float emptyCentreY;

    /// <inheritdoc cref="emptyCentreY"/>
    public float fullCentreY;

    private float landingX;

    /// <summary>How full the bowl is, 0 to 1, from this node's height.</summary>
    public float Fill => fullLevel == emptyLevel ? 1f : Math.Clamp((Node.LocalPosition.Y - emptyLevel) / (fullLevel - emptyLevel), 0f, 1f);

    public void Update()
    {
        if (surface is null)
        {
            return;
        }

        if (stream is { ActiveInHierarchy: true })
        {
            landingX = Node.InverseTransformPoint(new Vector2(stream.Position.X, stream.Position.Y)).X;
        }

        float fill = Fill;
        if (surface.ActiveSelf != fill > 0f)
        {
            surface.SetActive(fill > 0f);
        }

        float centre = emptyCentreY + (fullCentreY - emptyCentreY) * fill;
        surface.LocalScale = new Vector3(fill, fill, 1f);
        surface.LocalPosition = new Vector3(landingX * (1f - fill), centre - fullCentreY * fill, surface.LocalPosition.Z);
    }
}
