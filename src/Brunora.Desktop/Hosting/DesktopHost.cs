using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Brunora.Desktop.Art;
using Brunora.Desktop.Overlay;
using Brunora.Desktop.Rendering;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.UI;
using Raylib_cs;
using Brunora.Game;
using Brunora.Game.Autoplay;
using Brunora.Game.Framework.Flow;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// Runs a game in the window. A frame: window and input (F11, focus, the mouse as the one pointer, host
/// keys), <c>game.Update</c>, then inside the drawing: the scene, <c>game.EndFrame</c> (end-of-frame
/// routines and scene loads), the frame read for capture requests, the toast on top; then the swap and
/// the capture answers. All calls belong on the thread that opened the window, except
/// <see cref="ToastOverlay.ShowToast"/> and <see cref="GameWindow.Quit"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly HostSettings settings;
    private readonly Log log;
    private readonly FontFaces fonts;
    private readonly SvgRasterizer svg;
    private readonly TextureCache textures;
    private readonly SceneRenderer renderer;
    private Task<RasterImage>? icon;
    private readonly FrameTimes frameTimes;
    private readonly QuietSceneCollection quietCollection = new(SceneForecast.QuietScenes);
    private readonly Func<HostKey, bool> isHostKeyPressed = key => Raylib.IsKeyPressed(ToRaylibKey(key));
    private AutoplayRun? autoplay;
    private int appliedFrameRate;
    private bool iconSet;

    /// <summary>A host whose window is not open yet; art comes from <paramref name="art"/>.</summary>
    public DesktopHost(HostSettings settings, ArtLibrary art, Log log)
    {
        this.settings = settings;
        this.log = log;
        appliedFrameRate = settings.TargetFps;
        fonts = new FontFaces(log, GameEnvironment.FontsFolder(GameEnvironment.DefaultAssetsRoot));
        Window = new GameWindow(settings, log);
        svg = new SvgRasterizer(art, log);
        textures = new TextureCache(svg, new LabelRasterizer(fonts), log, new ArtResidency(SceneForecast.ReturningScenes, SceneForecast.SharedArtFolders));
        renderer = new SceneRenderer(textures, waitForArt: !settings.MakesArtInBackground, artFolders: SceneForecast.ArtFolders);
        Toasts = new ToastOverlay(fonts);
        Captures = new FrameCaptures(log);
        frameTimes = new FrameTimes(log, () => textures.LoadedBytes);
    }

    /// <summary>The window (also the screen metrics, clipboard and quit of the platform).</summary>
    public GameWindow Window { get; }

    /// <summary>Toasts drawn over the game.</summary>
    public ToastOverlay Toasts { get; }

    /// <summary>The game's frame capture requests.</summary>
    public FrameCaptures Captures { get; }

    /// <summary>Host keys pressed this frame (also in the game's services).</summary>
    public KeyboardState Keyboard { get; } = new();

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The frame read by the last <see cref="RunFrame"/> asked to capture (the scene, without the toast).</summary>
    public PixelImage? LastFrame { get; private set; }

    internal TextureCache Textures => textures;

    internal SceneRenderer Renderer => renderer;

    /// <summary>
    /// Builds the scene <paramref name="game"/> has asked for and starts rasterizing its art in the
    /// background, so that the work overlaps the opening of the window and the first frame finds its
    /// textures ready. Before the window opens the art is made for its requested size; a different size
    /// once open only costs a second rasterizing.
    /// </summary>
    public void PrepareFirstFrame(GameInstance game)
    {
        game.Camera.ScreenSize = Window.PixelSize;
        if (game.Scenes.IsLoadPending)
        {
            game.EndFrame();
        }

        renderer.PrepareScene(game);
    }

    /// <summary>
    /// Opens the window; throws <see cref="NoDisplayException"/> when there is no display. Its icon
    /// follows on a frame after the icon's raster is done, so opening never waits for Skia.
    /// </summary>
    public void OpenWindow()
    {
        if (!Window.IsOpen)
        {
            Window.OpenWindow();
            SetIconWhenReady();
        }
    }

    private void SetIconWhenReady()
    {
        StartIconAndFonts();
        if (iconSet || !icon.IsCompleted)
        {
            return;
        }

        iconSet = true;
        if (!icon.IsCompletedSuccessfully)
        {
            log.Error("Host", $"The window icon could not be drawn: {icon.Exception?.GetBaseException()}");
            return;
        }

        using var pixels = icon.Result;
        WindowIcon.SetWindowIcon(pixels);
    }

    /// <summary>
    /// Shows the open window at once, cleared, while the game and its first scene are still being put
    /// together; the game's own frames follow. Counts as no frame of the game.
    /// </summary>
    public void PresentFirstFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        log.Info("Host", $"First frame drawn {MillisecondsSinceStart():0} ms after the process started.");
        StartIconAndFonts();
    }

    // The icon's raster (Skia's start and the SVG reader) and the system's font list only begin once the
    // window is up: alongside the window's opening they made it markedly slower, and the first label
    // finds its faces either way.
    [MemberNotNull(nameof(icon))]
    private void StartIconAndFonts()
    {
        if (icon is null)
        {
            fonts.LoadInBackground();
            icon = WindowIcon.RasterizeIconAsync(svg);
        }
    }

    private static double MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>
    /// Runs frames of <paramref name="game"/> until the window is closed, the game quits, the frame limit
    /// is reached or <paramref name="autoplay"/> finishes; while an autoplay run goes on it alone moves
    /// the pointer, and the mouse is ignored. With <see cref="HostSettings.CaptureLastFrame"/> the last
    /// frame is kept in <see cref="LastFrame"/>.
    /// </summary>
    public void Run(GameInstance game, AutoplayRun? autoplay = null)
    {
        this.autoplay = autoplay;
        OpenWindow();
        // A scene asked for before the loop is built now, for this window, so the first frame already shows it.
        if (game.Scenes.IsLoadPending)
        {
            game.Camera.ScreenSize = Window.PixelSize;
            game.EndFrame();
        }

        while (!Window.ShouldClose && autoplay is not { IsFinished: true })
        {
            bool last = settings.FrameLimit is { } limit && FramesDrawn + 1 >= limit;
            RunFrame(game, settings.CaptureLastFrame && last);
            if (FramesDrawn == 1)
            {
                log.Info("Host", $"First scene frame drawn {MillisecondsSinceStart():0} ms after the process started.");
            }

            if (last)
            {
                frameTimes.Finish();
                return;
            }
        }

        frameTimes.Finish();
        if (settings.CaptureLastFrame)
        {
            // Closed, or the autoplay run is over: the last frame has been swapped away, so draw it once more.
            RunFrame(game, capture: true);
        }
    }

    /// <summary>Runs one frame of <paramref name="game"/>; with <paramref name="capture"/> the drawn frame is kept in <see cref="LastFrame"/>.</summary>
    public void RunFrame(GameInstance game, bool capture = false)
    {
        if (!Window.IsOpen)
        {
            throw new InvalidOperationException("Open the window before running frames.");
        }

        frameTimes.BeginFrame(game.Scenes.ActiveSceneName);
        SetIconWhenReady();
        bool paused = Window.BeginFrame();
        var space = new DrawSpace(Window.PixelSize, Window.PixelToDraw);
        game.Camera.ScreenSize = space.PixelSize;
        var events = game.FindSystem<EventSystem>();
        if (events is not null)
        {
            events.DragThreshold = EventSystem.DefaultDragThreshold * Window.Dpi / 96f;
            if (autoplay is not { IsFinished: false })
            {
                events.SubmitPointer(Raylib.GetMousePosition() / space.PixelToDraw, Raylib.IsMouseButtonDown(MouseButton.Left));
            }
        }

        if (game.Services.Find<KeyboardState>() != Keyboard)
        {
            game.Services.Set(Keyboard);
        }

        Keyboard.BeginFrame(isHostKeyPressed);
        if (Keyboard.IsKeyPressed(HostKey.Escape))
        {
            // Esc is the desktop's back button.
            events?.SubmitBack();
        }

        ApplyTargetFrameRate(game);
        game.SetApplicationPaused(paused);
        float frameSeconds = settings.FixedFrameSeconds ?? Raylib.GetFrameTime();
        long updateStart = Stopwatch.GetTimestamp();
        game.Update(frameSeconds);
        double updateMilliseconds = Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds;

        PixelImage? frame = null;
        double endFrameMilliseconds = 0;
        Raylib.BeginDrawing();
        try
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.DrawScene(game, space);
            renderer.PrepareUpcoming(SceneForecast.UpcomingScenes(game));
            long endStart = Stopwatch.GetTimestamp();
            game.EndFrame();
            endFrameMilliseconds = Stopwatch.GetElapsedTime(endStart).TotalMilliseconds;
            if (capture || Captures.IsRequested)
            {
                frame = ReadFrame();
            }

            Toasts.DrawToast(frameSeconds, space);
        }
        finally
        {
            Raylib.EndDrawing();
        }

        frameTimes.EndFrame(updateMilliseconds, endFrameMilliseconds, renderer.LastDrawMilliseconds, textures.RasterMillisecondsThisFrame, textures.RasterizedThisFrame, renderer.LastFrameHeld);
        textures.EndFrame();
        quietCollection.AfterFrame(game.Scenes, renderer.HasDrawnWhole(game.Scenes), textures.IsMakingArt);
        FramesDrawn++;
        if (capture)
        {
            LastFrame = frame;
        }

        Captures.AnswerCaptures(frame);
    }

    // The game may ask for its own rate; a host drawing flat out (benchmarks) keeps doing so.
    private void ApplyTargetFrameRate(GameInstance game)
    {
        int wanted = game.TargetFrameRate;
        if (settings.TargetFps > 0 && wanted > 0 && wanted != appliedFrameRate)
        {
            Raylib.SetTargetFPS(wanted);
            appliedFrameRate = wanted;
        }
    }

    // The frame drawn so far, RGBA8, top row first; null when it cannot be read.
    private PixelImage? ReadFrame()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            unsafe
            {
                if (image.Data is null || image.Width <= 0 || image.Height <= 0)
                {
                    log.Error("Host", "Reading the drawn frame failed.");
                    return null;
                }

                var rgba = new byte[image.Width * image.Height * PixelImage.BytesPerPixel];
                new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
                return new PixelImage(image.Width, image.Height, rgba);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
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

    /// <summary>Waits for art still being drawn in the background, unloads every texture and closes the window.</summary>
    public void Dispose()
    {
        // The icon and the first scene's art may still be drawing with the SVGs and fonts freed below
        // (a start that stopped before the window opened).
        if (icon is not null)
        {
            Task.WhenAny(icon).Wait();
            if (icon.IsCompletedSuccessfully && !iconSet)
            {
                icon.Result.Dispose();
            }
        }

        textures.Dispose();
        if (Window.IsOpen)
        {
            Toasts.Dispose();
        }

        Window.Dispose();
        svg.Dispose();
        fonts.Dispose();
    }
}
