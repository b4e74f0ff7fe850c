using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The juice jug of both later juice scenes (a 320×380 frame): its own picture (it takes the presses),
/// "Shadow", the juice, and "Image", the jug again on top, since the jug is clear glass drawn over its
/// juice. The juice is full at local y 0 and exactly empty at −165; it keeps to the inside of the jug by
/// itself (<see cref="LiquidColumn"/>), tipped or not. "Spout" at the jug's lip carries the pouring drops
/// and the stream's switch.
/// </summary>
internal static class JugLayout
{
    public const string JuiceName = "Juice In Jug";

    /// <summary>Where the juice leaves the jug, from the frame's centre.</summary>
    public static Vector2 SpoutAt => new(-140f, 148f);

    private const string Art = "Juice/Jug/";

    /// <summary>The orange of the juice's drops and splash.</summary>
    public static Color Juice => Color.FromHex("#FFA93A");
    private static Vector2 FrameSize => new(320f, 380f);

    // The juice stands on the inside bottom (−146 from the frame's centre), 165 deep when full.
    private const float InsideBottom = -146f;
    private const float FullTop = InsideBottom - LiquidPour.VesselEmptyY;
    private static Vector2 ColumnSize => new(176f, -LiquidPour.VesselEmptyY);
    private const float ShadowY = -166f;

    /// <summary>The jug under <paramref name="parent"/> at (x, y); the juice at local y <paramref name="juiceY"/>.</summary>
    public static (Node Jug, Node Juice, PourStream Stream) Build(Node parent, string name, Vector2 at, float scale, float juiceY)
    {
        var jug = parent.Add(name).Picture(Art + "jug", raycast: true).At(at.X, at.Y).Scaled(scale);
        jug.Add("Shadow").Picture(Art + "shadow").At(0f, ShadowY);
        var juice = jug.Add(JuiceName).Sized(ColumnSize.X, ColumnSize.Y);
        juice.LocalPosition = new Vector3(0f, juiceY, 0f);
        var level = juice.Attach<LiquidColumn>();
        level.column = juice.Add("Column").Pivoted(0.5f, 0f).Sized(ColumnSize.X, ColumnSize.Y).Picture(Art + "juice-column", nativeSize: false);
        level.surface = juice.Add("Surface").Picture(Art + "juice-surface").At(0f, FullTop);
        (level.bottom, level.fullTop) = (InsideBottom, FullTop);
        jug.Add("Image").Picture(Art + "jug").Sized(FrameSize.X, FrameSize.Y);

        var spout = jug.Add("Spout").At(SpoutAt.X, SpoutAt.Y);
        // Orange drops around the stream; the direction is in the jug's frame: straight down once it has tipped to 60°.
        (FallingDrops.Stream with { Colour = Juice, Direction = 210f, Seconds = 4.3f, Rate = 22f, Size = new(0.14f, 0.24f) }).AddTo(spout);
        var stream = spout.Attach<PourStream>();
        stream.stream = jug.Add("Stream").Pivoted(0.5f, 1f).Picture(Art + "stream").At(SpoutAt.X, SpoutAt.Y).Inactive();
        stream.splash = PourSplash.AddTo(jug, Juice);
        return (jug, juice, stream);
    }
}
