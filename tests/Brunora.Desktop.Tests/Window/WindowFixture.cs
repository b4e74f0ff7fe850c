using System.Collections.Concurrent;
using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Hosting;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Window;

/// <summary>
/// One real window for the whole test run, driven from its own thread (GL calls must stay on the
/// thread that made the context, and xunit may move a test between threads). The window opens on first
/// use, so skipped runs never touch the display. Scenes are built on a screen-sized canvas over a dark
/// background; sprites come from the small test art folder.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public static readonly Color Background = Color.FromHex("#202020");

    /// <summary>The scene <see cref="LoadScene"/> builds.</summary>
    public const string SceneName = "Test";
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private readonly string artFolder = TestArt.WriteArtFolder();
    private DesktopHost? host;
    private GameInstance? game;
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

    /// <summary>What the game and the host logged.</summary>
    public MemoryLogSink Log { get; } = new();

    /// <summary>Runs <paramref name="action"/> on the window thread with the open host and its game, and returns its result.</summary>
    public T Run<T>(Func<DesktopHost, GameInstance, T> action)
    {
        var result = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try
            {
                OpenHost();
                result.SetResult(action(host!, game!));
            }
            catch (Exception e)
            {
                result.SetException(e);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    /// <summary>Builds a scene with <paramref name="build"/> on a fresh canvas, draws <paramref name="frames"/> frames at the given window size and returns the last one.</summary>
    internal Frame ShowScene(Action<Node> build, int frames = 2, int width = DefaultWidth, int height = DefaultHeight) => Run((host, game) =>
    {
        EnsureWindowSize(host, game, width, height);
        LoadScene(game, build);
        for (int i = 1; i < frames; i++)
        {
            host.RunFrame(game);
        }

        host.RunFrame(game, capture: true);
        return new Frame(host.LastFrame!);
    });

    /// <summary>Asks for a fresh test scene made by <paramref name="build"/>; it is built at the end of the next frame. Window thread.</summary>
    internal void LoadScene(GameInstance game, Action<Node> build)
    {
        AskForScene(game, build);
        // Built now, so the next frame draws it.
        game.EndFrame();
    }

    /// <summary>Asks for a fresh test scene made by <paramref name="build"/>, left pending for whoever ends the frame. Window thread.</summary>
    internal void AskForScene(GameInstance game, Action<Node> build)
    {
        buildScene = build;
        game.Scenes.LoadScene(SceneName);
    }

    /// <summary>Resizes the window and waits until the drawing surface has the new size.</summary>
    internal static void EnsureWindowSize(DesktopHost host, GameInstance game, int width, int height)
    {
        var wanted = new Vector2(width, height);
        if (host.Window.PixelSize == wanted)
        {
            return;
        }

        host.Window.SetWindowSize(width, height);
        for (int i = 0; i < 60 && host.Window.PixelSize != wanted; i++)
        {
            host.RunFrame(game);
        }

        Assert.Equal(wanted, host.Window.PixelSize);
    }

    private void OpenHost()
    {
        if (host is not null)
        {
            return;
        }

        var log = new Log();
        log.AddSink(Log);
        var opened = new DesktopHost(new HostSettings { TargetFps = 0, FixedFrameSeconds = 1f / 60f }, new ArtLibrary(artFolder), log);
        try
        {
            opened.OpenWindow();
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        game = new GameInstance(log);
        game.AddSystem(new EventSystem());
        game.AddSystem(new ParticleSystem2D());
        game.Services.Set(new Resources(game, artFolder));
        game.Scenes.Registry.Add(SceneName, BuildTestScene);
        host = opened;
    }

    private void BuildTestScene(GameInstance built)
    {
        var canvas = SceneCanvas.Create(built);
        canvas.Add("Background").Stretched().Fill(Background);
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
