using System.Numerics;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Art;

[Collection(WindowCollection.Name)]
public sealed class MissingSpriteTests(WindowFixture window)
{
    private const string Missing = "Test/no-such-picture";

    [DisplayFact]
    public void A_missing_sprite_shows_the_placeholder_and_logs_one_error()
    {
        // The placeholder is a grey box with a cross; a point left of the centre is on the box, off the cross.
        var frame = window.ShowScene(canvas => canvas.Add("Lost").Picture(Missing, nativeSize: false).Sized(300f, 300f), frames: 5);

        Assert.True(frame.At(new Vector2(-105f, 0f)).IsNear(new Rgb(0xB4, 0xB4, 0xB4)), $"saw {frame.At(new Vector2(-105f, 0f))}");
        Assert.True(frame.At(new Vector2(0f, 0f)).IsNear(new Rgb(0x8C, 0x8C, 0x8C)), $"saw {frame.At(Vector2.Zero)} on the cross");
        Assert.Single(window.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(Missing, StringComparison.Ordinal));
    }
}
