using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Overlay;
using Brunora.Desktop.Rendering;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.UI;
using Raylib_cs;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// The desktop window around one game. A frame: read the window and input (F11 toggles fullscreen, the
/// mouse is the one pointer), <c>game.Update</c>, then inside the drawing: the scene, <c>game.EndFrame</c>
/// (so end-of-frame captures see the drawn scene), the toast on top, and the swap. Losing focus after
/// having it, or being minimised, pauses the application. All calls belong on the thread that opened the
/// window, except <see cref="ShowToast"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly HostSettings settings;
    private readonly FontFaces fonts = new();
    private readonly SvgRasterizer svg;
    private readonly TextureCache textures;
    private readonly SceneRenderer renderer;
    private readonly ToastOverlay toasts;
    private readonly FocusTracker focus = new();
    private readonly Func<HostKey, bool> isHostKeyPressed = key => Raylib.IsKeyPressed(ToRaylibKey(key));
    private bool windowOpen;
    private bool drawing;
    private bool closeRequested;

    /// <summary>A host for <paramref name="game"/> that draws art from <paramref name="art"/>; <see cref="OpenWindow"/> opens it.</summary>
    public DesktopHost(Game game, HostSettings settings, ArtLibrary art)
    {
        Game = game;
        this.settings = settings;
        svg = new SvgRasterizer(art, game.Log);
        textures = new TextureCache(svg, new LabelRasterizer(fonts), game.Log);
        renderer = new SceneRenderer(textures);
        toasts = new ToastOverlay(fonts);
        game.Services.Set(Keyboard);
    }

    /// <summary>The game in the window.</summary>
    public Game Game { get; }

    /// <summary>Keys pressed this frame (also in the game's services).</summary>
    public KeyboardState Keyboard { get; } = new();

    /// <summary>The toast overlay.</summary>
    public ToastOverlay Toasts => toasts;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The frame kept by <see cref="Run"/> when <see cref="HostSettings.CaptureLastFrame"/> is set.</summary>
    public PixelImage? LastFrame { get; private set; }

    /// <summary>The drawing surface's size in pixels (what the camera maps to).</summary>
    public Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    internal TextureCache Textures => textures;

    internal SceneRenderer Renderer => renderer;

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when there is no display.</summary>
    public void OpenWindow()
    {
        if (windowOpen)
        {
            return;
        }

        if (DisplayProbe.FindProblem(Environment.GetEnvironmentVariable) is { } problem)
        {
            throw new NoDisplayException(problem);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (settings.TargetFps > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, HostSettings.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException("the window could not be created");
        }

        windowOpen = true;
        Raylib.SetWindowMinSize(HostSettings.MinWidth, HostSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.TargetFps);
        WindowIcon.SetWindowIcon(svg);
        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        Game.Log.Info("Host", $"Window open at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} pixels.");
    }

    /// <summary>
    /// Runs frames until the window is closed, <see cref="RequestClose"/> is called or the frame limit is
    /// reached. With <see cref="HostSettings.CaptureLastFrame"/> the last frame is kept in <see cref="LastFrame"/>.
    /// </summary>
    public void Run()
    {
        OpenWindow();
        BuildPendingScene();
        while (!closeRequested && !Raylib.WindowShouldClose())
        {
            bool last = settings.FrameLimit is { } limit && FramesDrawn + 1 >= limit;
            RunFrame(settings.CaptureLastFrame && last);
            if (last)
            {
                return;
            }
        }

        if (settings.CaptureLastFrame)
        {
            // Closed by the user: the last frame has been swapped away, so draw it once more.
            RunFrame(capture: true);
        }
    }

    /// <summary>Runs one frame; with <paramref name="capture"/> the drawn frame is kept in <see cref="LastFrame"/>.</summary>
    public void RunFrame(bool capture = false)
    {
        if (!windowOpen)
        {
            throw new InvalidOperationException("Open the window before running frames.");
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var space = new DrawSpace(PixelSize, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / Vector2.Max(PixelSize, Vector2.One));
        Game.Camera.ScreenSize = space.PixelSize;
        Game.FindSystem<EventSystem>()?.SubmitPointer(Raylib.GetMousePosition() / space.PixelToDraw, Raylib.IsMouseButtonDown(MouseButton.Left));
        Keyboard.BeginFrame(isHostKeyPressed);
        Game.SetApplicationPaused(focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()));
        float frameSeconds = settings.FixedFrameSeconds ?? Raylib.GetFrameTime();
        Game.Update(frameSeconds);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        drawing = true;
        try
        {
            renderer.DrawScene(Game, space);
            Game.EndFrame();
            toasts.DrawToast(frameSeconds, space);
            if (capture)
            {
                LastFrame = CaptureFrame();
            }
        }
        finally
        {
            drawing = false;
            Raylib.EndDrawing();
        }

        textures.EndFrame();
        FramesDrawn++;
    }

    /// <summary>
    /// The frame drawn so far, RGBA8, top row first. Only while a frame is being drawn: from the
    /// game's end-of-frame work (a routine waiting for the end of the frame).
    /// </summary>
    public PixelImage CaptureFrame()
    {
        if (!drawing)
        {
            throw new InvalidOperationException("CaptureFrame works only while a frame is drawn (at the end of the frame).");
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            unsafe
            {
                new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            }

            return new PixelImage(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows a toast over the game (any thread).</summary>
    public void ShowToast(string text, bool longDuration) => toasts.ShowToast(text, longDuration);

    /// <summary>Ends <see cref="Run"/> after the current frame.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Resizes the window (screen units); takes effect over the next frames.</summary>
    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);

    // A scene asked for before the loop starts is built now, so the first frame already shows it.
    private void BuildPendingScene()
    {
        if (Game.Scenes.IsLoadPending)
        {
            Game.EndFrame();
        }
    }

    private static KeyboardKey ToRaylibKey(HostKey key) => key switch
    {
        HostKey.Escape => KeyboardKey.Escape,
        HostKey.PageUp => KeyboardKey.PageUp,
        HostKey.PageDown => KeyboardKey.PageDown,
        HostKey.Left => KeyboardKey.Left,
        _ => KeyboardKey.Right,
    };

    /// <summary>Unloads every texture and closes the window.</summary>
    public void Dispose()
    {
        if (windowOpen)
        {
            textures.Dispose();
            toasts.Dispose();
            Raylib.CloseWindow();
            windowOpen = false;
        }

        svg.Dispose();
        fonts.Dispose();
    }
}
