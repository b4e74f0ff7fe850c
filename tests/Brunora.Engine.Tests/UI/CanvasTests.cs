/*
 * Checks the canvas's size against the screen's aspect ratio, its reaction to a resize, and the
 * conversions between canvas, screen and world points. Canvas coordinates start at the centre with
 * y up, while screen pixels start at the top left with y down.
 */
using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(1920f, 1080f, 1920f)] // 16:9
    [InlineData(1280f, 720f, 1920f)]
    [InlineData(2520f, 1080f, 2520f)] // 21:9 exactly
    [InlineData(3440f, 1440f, 2520f)] // wider than 21:9: clamped
    [InlineData(5760f, 1080f, 2520f)]
    [InlineData(1440f, 1080f, 1440f)] // 4:3 exactly
    [InlineData(1000f, 1000f, 1440f)] // narrower than 4:3: clamped
    [InlineData(0f, 0f, 1920f)]       // no screen yet: 16:9
    public void Canvas_is_1080_tall_and_as_wide_as_the_clamped_aspect(float screenWidth, float screenHeight, float canvasWidth)
    {
        var scene = new UiScene(screenWidth, screenHeight);

        // Width is 1080 times the aspect ratio, held between 4:3 and 21:9. For 3440×1440 the ratio
        // is about 2.39, above 2.33, so the width stops at 2520.
        Near.Equal(new Vector2(canvasWidth, 1080f), scene.CanvasNode.Size);
        // At 1/108 the 1080 units of height span 10 world units, whatever the screen size.
        Assert.Equal(new Vector3(1f / 108f, 1f / 108f, 1f), scene.CanvasNode.LocalScale);
    }

    [Fact]
    public void Canvas_follows_the_screen_and_a_press_right_after_a_resize_hits_the_new_layout()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        var corner = scene.AddButton("Corner", Vector2.Zero, new Vector2(100f, 100f), clicks);
        // Anchored to the middle of the right edge, so the button moves when the canvas gets
        // wider.
        corner.SetAnchors(new Vector2(1f, 0.5f));
        corner.AnchoredPosition = new Vector2(-100f, 0f);

        scene.Game.Camera.ScreenSize = new Vector2(2520f, 1080f);
        // The button now sits at canvas x 1160 (1260 − 100), screen x 2420; no frame has run since the resize.
        scene.Events.SubmitPointer(new Vector2(2420f, 540f), true);
        // Press and release are both queued before a single frame, so the hit test has to use the
        // resized layout.
        scene.Events.SubmitPointer(new Vector2(2420f, 540f), false);
        scene.Game.Frame(CanvasPointer.FrameSeconds);

        Assert.Equal(["Corner"], clicks);
        Near.Equal(new Vector2(2520f, 1080f), scene.CanvasNode.Size);
    }

    [Theory]
    [InlineData(1920f, 1080f, 0f, 0f, 960f, 540f)]
    [InlineData(1920f, 1080f, 960f, 540f, 1920f, 0f)]
    [InlineData(1920f, 1080f, -960f, -540f, 0f, 1080f)]
    [InlineData(3440f, 1440f, 1260f, 0f, 3400f, 720f)] // canvas edge 40 px inside a too-wide screen
    [InlineData(1280f, 720f, 480f, -270f, 960f, 540f)]
    public void Canvas_points_map_to_screen_pixels_and_back(float screenWidth, float screenHeight, float cx, float cy, float sx, float sy)
    {
        var scene = new UiScene(screenWidth, screenHeight);
        var canvasPoint = new Vector2(cx, cy);

        var screen = scene.Canvas.CanvasToScreen(canvasPoint);

        // For the 3440×1440 row, one canvas unit is 1440 / 1080 = 1.333 pixels, so x 1260 becomes
        // 1680 right of the centre at 1720, which is 3400.
        Near.Equal(new Vector2(sx, sy), screen);
        Near.Equal(canvasPoint, scene.Canvas.ScreenToCanvas(screen));
        Near.Equal(canvasPoint / Canvas.UnitsPerWorld, scene.Canvas.CanvasToWorld(canvasPoint));
        Near.Equal(canvasPoint, scene.Canvas.WorldToCanvas(scene.Canvas.CanvasToWorld(canvasPoint)));
    }
}
