using System.Numerics;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The unbroken stream under a pouring bottle's mouth, shown for as long as the particle effect on this
/// node emits. The stream hangs straight down whatever the bottle's turn, and is stretched to reach the
/// milk below it (<see cref="surface"/>) or to <see cref="length"/>; the drops of the effect fall around it.
/// The stream reaches no lower than <see cref="rim"/>'s line: the lip of an opaque front, behind which a
/// liquid still below it is out of sight (the stream is not drawn over the front), or the inside bottom of
/// a see-through glass that is still empty. It makes its splash only where it lands on the liquid.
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

    /// <summary>The dish whose line the stream goes no lower than; none: it goes down to the liquid.</summary>
    public Node? rim;

    /// <summary>Local y of that line (a front's lip, a glass's inside bottom) in <see cref="rim"/>'s frame.</summary>
    public float rimTop;

    /// <summary>Shown where the stream lands on the liquid (its pivot on that point), hidden otherwise; none: no splash.</summary>
    public Node? splash;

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

        bool splashing = false;
        if (pouring && stream.Parent is { } parent)
        {
            stream.LocalEulerAngles = new Vector3(0f, 0f, -parent.EulerAngles.Z);
            var (reach, onLiquid) = Reach(parent);
            var scale = stream.LocalScale;
            stream.LocalScale = new Vector3(scale.X, reach / pictureLength, scale.Z);
            splashing = onLiquid && splash is not null;
            if (splashing)
            {
                var mouth = stream.Position;
                splash!.Position = new Vector3(mouth.X, mouth.Y - reach * parent.LossyScale.Y, splash.Position.Z);
                splash.LocalEulerAngles = new Vector3(0f, 0f, -parent.EulerAngles.Z);
            }
        }

        if (splash is not null && splash.ActiveSelf != splashing)
        {
            splash.SetActive(splashing);
        }
    }

    // The stream hangs straight down, so its reach is a height difference, turned into the parent's units;
    // it lands on the liquid unless the rim in front hides where it ends.
    private (float Reach, bool OnLiquid) Reach(Node parent)
    {
        if (surface is null || stream is null)
        {
            return (length, false);
        }

        float mouth = stream.Position.Y;
        float top = surface.TransformPoint(new Vector2(0f, surfaceTop)).Y;
        bool onLiquid = true;
        if (rim is not null && rim.TransformPoint(new Vector2(0f, rimTop)).Y is var lip && lip > top)
        {
            (top, onLiquid) = (lip, false);
        }

        float perUnit = parent.LossyScale.Y;
        return perUnit > 0f ? (MathF.Max(mouth - top, 0f) / perUnit, onLiquid) : (length, false);
    }
}
