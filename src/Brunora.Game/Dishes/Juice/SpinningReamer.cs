using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The squeezer's reamer, seen from the side, under the head the scene turns. The head turns in the
/// picture's plane, which side-on would stand the reamer on its tip; so the reamer keeps upright under it
/// and shows the turn as its ridges moving round instead: <see cref="turns"/> are the reamer drawn with its
/// ridges a share of <see cref="ridgeDegrees"/> further on each, one picture per share of the head's angle.
/// </summary>
public sealed class SpinningReamer : Component, IUpdatable
{
    /// <summary>The reamer's pictures, its ridges evenly further round from one to the next.</summary>
    public List<Sprite> turns = [];

    /// <summary>Degrees between two ridges: after that much turn the reamer looks as it began.</summary>
    public float ridgeDegrees = 30f;

    private Image? image;

    protected override void Awake() => image = Node.GetComponent<Image>();

    public void Update()
    {
        if (Node.Parent is not { } head)
        {
            return;
        }

        float angle = head.LocalEulerAngles.Z;
        Node.LocalEulerAngles = new Vector3(0f, 0f, -angle);
        if (image is null || turns.Count == 0 || ridgeDegrees <= 0f)
        {
            return;
        }

        float share = (angle % ridgeDegrees + ridgeDegrees) % ridgeDegrees / ridgeDegrees;
        var sprite = turns[Math.Min((int)(share * turns.Count), turns.Count - 1)];
        if (image.Sprite != sprite)
        {
            image.Sprite = sprite;
        }
    }
}
