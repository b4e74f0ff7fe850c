using System.Collections.Concurrent;
using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Hosting;
using Brunora.Engine;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Tests.Window;

/// <summary>
/// One real window for the whole test run, driven from its own thread (GL calls must stay on the
/// thread that made the context, and xunit may move a test between threads). The window opens on first
/// use, so skipped runs never touch the display. Scenes are built on a canvas root over a dark background.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public static readonly Color Background = Color.FromHex("#202020");

    private const string SceneName = "Test";
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private readonly string artFolder = TestArt.WriteArtFolder();
    private DesktopHost? host;
    private Action<Node> buildScene = _ => { };

    public WindowFixture()
    {
        thread = new Thread(() =>
        {
            foreach (var item in work.GetConsumingEnumerable())
            {
                item();
            }
        }) { IsBackground = true, Name = "Window" };
        thread.Start();
    }

    /// <summary>What the game logged.</summary>
    public MemoryLogSink Log { get; } = new();

    /// <summary>Runs <paramref name="action"/> on the window thread with the open host and returns its result.</summary>
    public T Run<T>(Func<DesktopHost, T> action)
    {
        var result = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try
            {
                result.SetResult(action(OpenHost()));
            }
            catch (Exception e)
            {
                result.SetException(e);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    /// <summary>Builds a scene with <paramref name="build"/> on a fresh canvas, draws <paramref name="frames"/> frames at the given window size and returns the last one.</summary>
    internal Frame ShowScene(Action<Node> build, int frames = 2, int width = DefaultWidth, int height = DefaultHeight) => Run(host =>
    {
        EnsureWindowSize(host, width, height);
        buildScene = build;
        host.Game.Scenes.LoadScene(SceneName);
        for (int i = 1; i < frames; i++)
        {
            host.RunFrame();
        }

        host.RunFrame(capture: true);
        return new Frame(host.LastFrame!);
    });

    /// <summary>Resizes the window and waits until the drawing surface has the new size.</summary>
    internal static void EnsureWindowSize(DesktopHost host, int width, int height)
    {
        if (host.PixelSize == new Vector2(width, height))
        {
            return;
        }

        host.SetWindowSize(width, height);
        for (int i = 0; i < 60 && host.PixelSize != new Vector2(width, height); i++)
        {
            host.RunFrame();
        }

        Assert.Equal(new Vector2(width, height), host.PixelSize);
    }

    private DesktopHost OpenHost()
    {
        if (host is not null)
        {
            return host;
        }

        var log = new Log();
        log.AddSink(Log);
        var game = new Game(log);
        game.AddSystem(new EventSystem());
        game.Scenes.Registry.Add(SceneName, BuildTestScene);
        var opened = new DesktopHost(game, new HostSettings { TargetFps = 0, FixedFrameSeconds = 1f / 60f }, new ArtLibrary(artFolder));
        try
        {
            opened.OpenWindow();
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        return host = opened;
    }

    private void BuildTestScene(Game game)
    {
        var canvas = game.CreateRoot("Canvas");
        canvas.LocalScale = new Vector3(1f / 108f, 1f / 108f, 1f);
        var screen = game.Camera.ScreenSize;
        canvas.Size = new Vector2(1080f * Math.Clamp(screen.X / screen.Y, 4f / 3f, 21f / 9f), 1080f);
        var background = canvas.CreateChild("Background");
        background.Size = new Vector2(4320f, 1080f);
        background.AddComponent<Image>().Color = Background;
        buildScene(canvas);
    }

    public void Dispose()
    {
        work.Add(() => host?.Dispose());
        work.CompleteAdding();
        thread.Join();
        Directory.Delete(artFolder, recursive: true);
    }
}
