using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Shell.MoreGames;

/// <summary>
/// Keeps its node (a panel bigger than narrow screens) whole on screen: scaled down, never up, so its
/// rectangle fits the canvas less <see cref="margin"/> on every side, following the window as it changes.
/// </summary>
public sealed class FitToScreen : Component, IUpdatable
{
    /// <summary>Canvas units kept free on each side.</summary>
    public float margin = 20f;

    protected override void OnEnable() => Fit();

    public void Update() => Fit();

    private void Fit()
    {
        var canvas = Canvas.SizeFor(Game.Camera.ScreenSize);
        var size = Node.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        float scale = MathF.Min(1f, MathF.Min((canvas.X - 2f * margin) / size.X, (canvas.Y - 2f * margin) / size.Y));
        Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}
