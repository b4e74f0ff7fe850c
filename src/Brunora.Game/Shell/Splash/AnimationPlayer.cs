using System.Numerics;
using Brunora.Engine.Curves;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Shell.Splash;

/// <summary>
/// Plays an authored animation on its node from the moment it starts, on scaled time: curves of time to
/// the rise above where the node was placed, to its x and y scale, and to its picture's alpha. A curve
/// left out leaves that value alone. Disabling the player freezes the node as it is at that moment.
/// </summary>
public sealed class AnimationPlayer : Component, IUpdatable
{
    /// <summary>Canvas units above the node's placed position.</summary>
    public Curve? rise;

    public Curve? scaleX;

    public Curve? scaleY;

    /// <summary>Alpha of the node's picture.</summary>
    public Curve? alpha;

    private Vector2 placedPosition;
    private float time;
    private Image? picture;

    // Looked up again only when there was none or it went away, so a frame costs no search.
    private Image? Picture => picture is { IsDestroyed: false } ? picture : picture = Node.GetComponent<Image>();

    protected override void Start()
    {
        placedPosition = Node.AnchoredPosition;
        Apply();
    }

    public void Update()
    {
        time += Game.Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (rise is not null)
        {
            Node.AnchoredPosition = placedPosition + new Vector2(0f, rise.Evaluate(time));
        }

        if (scaleX is not null || scaleY is not null)
        {
            var scale = Node.LocalScale;
            Node.LocalScale = new Vector3(scaleX?.Evaluate(time) ?? scale.X, scaleY?.Evaluate(time) ?? scale.Y, scale.Z);
        }

        if (alpha is not null && Picture is { } image)
        {
            image.Alpha = alpha.Evaluate(time);
        }
    }
}
