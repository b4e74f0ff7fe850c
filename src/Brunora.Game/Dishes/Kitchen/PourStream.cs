using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The unbroken stream under a pouring bottle's mouth, shown for as long as the particle effect on this
/// node emits. The stream hangs straight down whatever the bottle's turn, and is stretched to reach the
/// milk below it (<see cref="surface"/>) or to <see cref="length"/>; the drops of the effect fall around it.
/// </summary>
public sealed class PourStream : Component, IUpdatable
{
    /// <summary>The stream picture, its pivot at the top edge's centre, placed at the mouth.</summary>
    public Node? stream;

    /// <summary>How far down the stream reaches, in its parent's units, when it has no <see cref="surface"/>.</summary>
    public float length = 300f;

    /// <summary>The milk the stream falls into; none: the stream keeps <see cref="length"/>.</summary>
    public Node? surface;

    /// <summary>Local y of the milk's top in <see cref="surface"/>'s frame, where the stream ends.</summary>
    public float surfaceTop;

    /// <summary>Height the stream picture is drawn for, from its top edge to where it thins out.</summary>
    public float pictureLength = 300f;

    private ParticleEffect? effect;

    protected override void Awake() => effect = Node.GetComponent<ParticleEffect>();

    public void Update()
    {
        if (stream is null)
        {
            return;
        }

        bool pouring = effect is { IsEmitting: true };
        if (stream.ActiveSelf != pouring)
        {
            stream.SetActive(pouring);
        }

        if (pouring && stream.Parent is { } parent)
        {
            stream.LocalEulerAngles = new Vector3(0f, 0f, -parent.EulerAngles.Z);
            var scale = stream.LocalScale;
            stream.LocalScale = new Vector3(scale.X, Reach(parent) / pictureLength, scale.Z);
        }
    }

    // The stream hangs straight down, so its reach is a height difference, turned into the parent's units.
    private float Reach(Node parent)
    {
        if (surface is null || stream is null)
        {
            return length;
        }

        float mouth = stream.Position.Y;
        float top = surface.TransformPoint(new Vector2(0f, surfaceTop)).Y;
        float perUnit = parent.LossyScale.Y;
        return perUnit > 0f ? MathF.Max(mouth - top, 0f) / perUnit : length;
    }
}
