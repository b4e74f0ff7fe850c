/*
 * Draws small scenes in a real window and compares captured pixels with expected colours. One
 * probe scene packs placement, rotation, mirroring, pivots, tint, group alpha, masking, sibling
 * order and particles into a single frame, and a table of canvas points says what each spot must
 * show. A second scene checks that label text is drawn and stays within its rectangle. Both run at
 * a wide and a narrower window shape, since canvas points map to different pixels in each. The
 * window is shared through the test collection, so each test sets the size it needs.
 */
using System.Numerics;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneRenderingTests(WindowFixture window)
{
    /// <summary>
    /// The 0x20 here is the 32 in the half-alpha mixes below, so changing this colour means working
    /// those out again.
    /// </summary>
    private static readonly Rgb Background = new(0x20, 0x20, 0x20);
    private static readonly Rgb Blue = new(0, 0, 255);
    private static readonly Rgb Green = new(0, 255, 0);
    private static readonly Rgb Red = new(255, 0, 0);
    private static readonly Rgb White = new(255, 255, 255);

    // Half red (or white) over the dark background: 0.5 × 255 + 0.5 × 32.
    private static readonly Rgb HalfRed = new(143, 16, 16);
    private static readonly Rgb HalfWhite = new(143, 143, 143);

    /// <summary>Canvas points of <see cref="BuildProbeScene"/> and the colour each must show.</summary>
    public static TheoryData<string, float, float, string> Probes => new()
    {
        { "sprite left half", -550f, 250f, "blue" },
        { "sprite right half", -350f, 250f, "green" },
        { "turned 180 degrees, left", -100f, 250f, "green" },
        { "turned 180 degrees, right", 100f, 250f, "blue" },
        { "mirrored by negative scale, left", 350f, 250f, "green" },
        { "mirrored by negative scale, right", 550f, 250f, "blue" },
        { "pivot at the lower-left corner, inside", -500f, 0f, "red" },
        { "pivot at the lower-left corner, left of it", -620f, 0f, "background" },
        { "pivot at the lower-left corner, below it", -500f, -70f, "background" },
        { "tint with half alpha", -200f, 0f, "half red" },
        { "canvas group at half alpha", 100f, 0f, "half white" },
        { "inside the rect mask", 400f, 0f, "white" },
        { "masked away", 560f, 0f, "background" },
        { "later sibling over earlier", -350f, -300f, "blue" },
        { "earlier sibling where uncovered", -450f, -300f, "red" },
        { "particles", 0f, -300f, "white" },
    };

    [DisplayFact]
    public void Window_opens_at_the_default_size()
    {
        var (open, size) = window.Run((host, game) =>
        {
            // Other tests leave the shared window at sizes such as 1024x768, so the default is
            // asked for before the size is read.
            WindowFixture.EnsureWindowSize(host, game, WindowFixture.DefaultWidth, WindowFixture.DefaultHeight);
            return (host.Window.IsOpen, host.Window.PixelSize);
        });

        Assert.True(open);
        Assert.Equal(new Vector2(WindowFixture.DefaultWidth, WindowFixture.DefaultHeight), size);
    }

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Nodes_land_where_they_belong(int width, int height)
    {
        // The probes reach out to x = -620. At 1024x768 the scale is 768 / 1080, about 0.711, so
        // half the width is 512 / 0.711 = 720 canvas units and the points stay on screen.
        var frame = window.ShowScene(BuildProbeScene, width: width, height: height);

        Assert.Equal((width, height), (frame.Width, frame.Height));
        // Mismatches are gathered instead of asserted one by one, so a failure lists every wrong
        // probe at once. The tolerance of 8 absorbs rounding, such as 143.5 stored as 143.
        var wrong = Probes
            .Select(row => (Name: (string)row[0], At: new Vector2((float)row[1], (float)row[2]), Expected: ColorNamed((string)row[3])))
            .Select(probe => (probe.Name, probe.Expected, Seen: frame.At(probe.At)))
            .Where(probe => !probe.Seen.IsNear(probe.Expected, tolerance: 8))
            .Select(probe => $"{probe.Name}: expected {probe.Expected}, saw {probe.Seen}")
            .ToList();
        Assert.Empty(wrong);
    }

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Label_text_stays_inside_its_rectangle(int width, int height)
    {
        var frame = window.ShowScene(canvas => canvas.Add("Caption").Sized(600f, 160f).At(0f, 0f).Text("Hello", 100f, Color.White), width: width, height: height);

        // Bold text covers a fair share of its line with full-white strokes, and nothing spills out.
        var inside = frame.Region(new Vector2(-300f, -80f), new Vector2(300f, 80f)).ToList();
        // The lower bound fails when the text is missing or faint, the upper one when the
        // rectangle is filled solid.
        Assert.InRange(inside.Count(c => c.IsNear(White, tolerance: 30)) / (double)inside.Count, 0.04, 0.6);
        // The label's top edge is at y = 80 and its right edge at x = 300, so these two regions
        // start 40 and 20 units outside it.
        Assert.All(frame.Region(new Vector2(-500f, 120f), new Vector2(500f, 300f)), c => Assert.True(c.IsNear(Background), $"saw {c} above the label"));
        Assert.All(frame.Region(new Vector2(320f, -80f), new Vector2(500f, 80f)), c => Assert.True(c.IsNear(Background), $"saw {c} right of the label"));
    }

    /// <summary>
    /// A name without its own arm is compared with the background, so a new probe colour needs an
    /// arm here.
    /// </summary>
    private static Rgb ColorNamed(string name) => name switch
    {
        "blue" => Blue,
        "green" => Green,
        "red" => Red,
        "white" => White,
        "half red" => HalfRed,
        "half white" => HalfWhite,
        _ => Background,
    };

    private static void BuildProbeScene(Node canvas)
    {
        // Spans x from -650 to -250 with the colours meeting at -450, so the probes at -550 and
        // -350 sit 100 units into each half.
        canvas.Add("Halves").Picture(TestArt.Halves, nativeSize: false).Sized(400f, 200f).At(-450f, 250f);
        canvas.Add("Turned").Picture(TestArt.Halves, nativeSize: false).Sized(400f, 200f).At(0f, 250f).Turned(180f);
        canvas.Add("Mirrored").Picture(TestArt.Halves, nativeSize: false).Sized(400f, 200f).At(450f, 250f).Scaled(-1f, 1f);
        // Pivot (0, 0) puts the lower-left corner at (-600, -50), covering x -600 to -400 and y
        // -50 to 50. With a centred pivot it would start at x = -700 and the probe at -620 would
        // be red.
        canvas.Add("Corner").Fill(Color.FromHex("#FF0000")).Sized(200f, 100f).Pivoted(0f, 0f).At(-600f, -50f);
        canvas.Add("Tinted").Picture(TestArt.WhiteDot, nativeSize: false).Sized(200f, 200f).At(-200f, 0f).Tinted(Color.FromHex("#FF0000").WithAlpha(0.5f));

        // The alpha sits on the parent while the child is opaque white, so half white appears only
        // if the group's alpha reaches its children.
        var faded = canvas.Add("Faded").Sized(200f, 200f).At(100f, 0f).With<CanvasGroup>(group => group.Alpha = 0.5f);
        faded.Add("White").Stretched().Fill(Color.White);

        // The mask covers x 300 to 500 but its child covers 100 to 700, so the probe at 560 would
        // be white without clipping.
        var mask = canvas.Add("Mask").Sized(200f, 200f).At(400f, 0f).With<RectMask>();
        mask.Add("Wide").Fill(Color.White).Sized(600f, 100f);

        // The two fills overlap from x = -400 to -300. The probe at -350 tests the order there,
        // and the one at -450 touches only this first fill.
        canvas.Add("Under").Fill(Color.FromHex("#FF0000")).Sized(200f, 100f).At(-400f, -300f);
        canvas.Add("Over").Fill(Color.FromHex("#0000FF")).Sized(200f, 100f).At(-300f, -300f);

        canvas.Add("Sparks").At(0f, -300f).With<ParticleEffect>(effect =>
        {
            // With no steady emission only the burst draws. Zero start speed gives its particles
            // no push away from the probe, and the long lifetime keeps them alive until the
            // capture.
            effect.EmissionRate = 0f;
            effect.Bursts.Add(new ParticleBurst(0f, 3));
            effect.Loop = false;
            effect.StartSpeed = 0f;
            effect.StartSize = 80f;
            effect.Lifetime = 100f;
        });
    }
}
