using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Layout;

/// <summary>
/// When the scene starts, adapts its node to the screen's shape: r = (W × 1024) / (H × 768) for a screen of
/// W × H pixels, so a 3 : 4 screen is neutral. The scale's x is multiplied and its y divided by r, then
/// combined by the first ratio flag set; the position is stretched the same way around the HUD camera.
/// </summary>
public sealed class MultiResolutionScript : Component
{
    public bool multiResScale;

    public bool multiResPosition;

    public bool multiResStretch;

    public bool multiResMaxRatio;

    public bool multiResMinRatio;

    public bool multiResAvgRatio;

    /// <summary>Overwritten with W × 1024 when the scale is adapted; otherwise the authored value is used.</summary>
    public float designAspectX;

    /// <summary>Overwritten with H × 768 when the scale is adapted; otherwise the authored value is used.</summary>
    public float designAspectY;

    /// <summary>The camera whose world position (the world point at its screen centre) the position is stretched around; the game's camera when unset.</summary>
    public Camera? HUDCamera;

    protected override void Start()
    {
        if (multiResScale)
        {
            AdaptScale();
        }

        if (multiResPosition)
        {
            AdaptPosition();
        }
    }

    private float Ratio => designAspectX / designAspectY;

    private void AdaptScale()
    {
        var screen = Game.Camera.ScreenSize;
        designAspectX = screen.X * 1024f;
        designAspectY = screen.Y * 768f;
        float r = Ratio;
        var scale = Node.LocalScale;
        float a = scale.X * r;
        float b = scale.Y / r;
        if (multiResStretch)
        {
            Node.LocalScale = new Vector3(a, b, 0f);
        }
        else if (multiResMaxRatio)
        {
            Node.LocalScale = new Vector3(MathF.Max(a, b), MathF.Max(a, b), 0f);
        }
        else if (multiResMinRatio)
        {
            Node.LocalScale = new Vector3(MathF.Min(a, b), MathF.Min(a, b), 0f);
        }
        else if (multiResAvgRatio)
        {
            float m = (a + b) / 2f;
            Node.LocalScale = new Vector3(m, m, 0f);
        }
    }

    private void AdaptPosition()
    {
        var camera = HUDCamera ?? Game.Camera;
        var centre = camera.ScreenToWorld(camera.ScreenSize / 2f);
        float r = Ratio;
        var local = Node.LocalPosition;
        Node.LocalPosition = new Vector3(centre.X + (local.X - centre.X) * r, centre.Y + (local.Y - centre.Y) / r, local.Z);
    }
}
