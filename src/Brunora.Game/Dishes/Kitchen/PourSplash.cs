using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The little splash where a pour stream lands on its liquid, for <see cref="PourStream.splash"/>: a white
/// ripple and crown tinted the liquid's colour, its pivot on the crown's foot, hidden until the stream lands.
/// </summary>
internal static class PourSplash
{
    private const string Picture = "Shared/Particles/splash";

    // The crown's foot is 48 down the 64-unit picture.
    private const float FootPivotY = 1f - 48f / 64f;

    /// <summary>Adds the splash under <paramref name="parent"/> (the node the stream hangs from).</summary>
    public static Node AddTo(Node parent, Color tint, float scale = 1f)
    {
        var splash = parent.Add("Splash").Pivoted(0.5f, FootPivotY).Picture(Picture).Scaled(scale).Inactive();
        splash.GetComponent<Image>()!.Color = tint;
        return splash;
    }
}
