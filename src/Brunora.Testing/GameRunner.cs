using System.Numerics;
using System.Runtime.CompilerServices;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Scene;
using Brunora.Engine.Storage;
using Brunora.Engine.UI;
using Brunora.Game;
using Brunora.Game.Deployment;
using Brunora.Testing.Fakes;

namespace Brunora.Testing;

/// <summary>
/// Plays the real game headless, the way a child would: fixed 1/60 s frames, the pointer pressed, moved
/// and released at canvas points, and a record of everything the game asked of the outside world
/// (sounds, URLs, toasts, clipboard, settings). The screen is 1920×1080 pixels unless told otherwise.
/// </summary>
public sealed partial class GameRunner : IDisposable
{
    /// <summary>The length of one frame in seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly MemoryLogSink logSink = new();
    private readonly string picturesFolder;

    /// <param name="screenSize">The screen in pixels; 1920×1080 by default.</param>
    /// <param name="settings">A store to start from (e.g. one seeded with saved progress); a fresh one by default.</param>
    public GameRunner(Vector2? screenSize = null, MemorySettingsStore? settings = null)
        : this(screenSize, settings, DeploymentSettings.Default)
    {
    }

    /// <param name="screenSize">The screen in pixels; 1920×1080 by default.</param>
    /// <param name="settings">A store to start from; a fresh one by default.</param>
    /// <param name="deployment">The deployment settings (addresses, ads) the game reads.</param>
    public GameRunner(Vector2? screenSize, MemorySettingsStore? settings, DeploymentSettings deployment)
    {
        picturesFolder = Path.Combine(Path.GetTempPath(), "brunora-runner-" + Guid.NewGuid().ToString("N"));
        var log = new Log();
        log.AddSink(logSink);
        Settings = settings ?? new MemorySettingsStore();
        RecordingAudioBackend? audio = null;
        Platform = new FakePlatform(() => Game?.Clock.Time ?? 0d, picturesFolder);
        Game = BrunoraGame.Create(new GameEnvironment
        {
            Log = log,
            Settings = Settings,
            Platform = Platform,
            CreateAudio = game => audio = new RecordingAudioBackend(game.Clock),
            AssetsRoot = GameEnvironment.DefaultAssetsRoot,
            Sounds = SharedSoundBank.Get(),
            Deployment = deployment,
        });
        GrownUps.Random = new Random(GrownUpsSeed);
        Audio = audio ?? throw new InvalidOperationException("The game made no audio output.");
        Game.Camera.ScreenSize = screenSize ?? new Vector2(1920f, 1080f);
        Platform.Width = (int)Game.Camera.ScreenSize.X;
        Platform.Height = (int)Game.Camera.ScreenSize.Y;
    }

    /// <summary>The game being played.</summary>
    public GameInstance Game { get; }

    /// <summary>The game's settings store (what a real host keeps on disk).</summary>
    public MemorySettingsStore Settings { get; }

    /// <summary>The platform: URLs opened, toasts shown, clipboard, captures, plug-in calls.</summary>
    public FakePlatform Platform { get; }

    /// <summary>Every sound started, stopped, paused or changed, with its game time.</summary>
    public RecordingAudioBackend Audio { get; }

    /// <summary>The folder photos would be saved under (a fresh temporary folder, removed on dispose).</summary>
    public string PicturesFolder => picturesFolder;

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> LogEntries => logSink.Entries;

    /// <summary>Errors logged so far: a test that plays a scene expects none.</summary>
    public IReadOnlyList<LogEntry> Errors => [.. logSink.Entries.Where(e => e.Level == LogLevel.Error)];

    /// <summary>The scene on screen.</summary>
    public string SceneName => Game.Scenes.ActiveSceneName;

    /// <summary>Game time in seconds (scaled time, frozen while the game is paused).</summary>
    public double Time => Game.Clock.Time;

    /// <summary>Loads a scene and runs the frame that applies the load.</summary>
    public void LoadScene(string name)
    {
        Game.Scenes.LoadScene(name);
        Frame();
    }

    /// <summary>How long a frame waits for background work (a photo being saved) before it fails.</summary>
    public static readonly TimeSpan BackgroundTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// One frame: update, end of frame (scene loads), then the captures the frame asked for. Work the game
    /// started in the background is waited for first, so every run sees its answer on the same frame
    /// however busy the machine is.
    /// </summary>
    public void Frame()
    {
        if (Game.Background.Pending > 0 && !Game.Background.WaitUntilFinished(BackgroundTimeout))
        {
            throw new TimeoutException($"Background work of scene \"{SceneName}\" did not finish within {BackgroundTimeout.TotalSeconds:0} s.");
        }

        Game.Frame(FrameSeconds);
        Platform.CompleteCaptures();
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real time (whole frames, rounded up).</summary>
    public void Step(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame), failing with the
    /// condition's text, the scene and the time when it has not held within <paramref name="timeoutSeconds"/>.
    /// </summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 10f,
        [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        int frames = (int)MathF.Ceiling(timeoutSeconds / FrameSeconds);
        for (int i = 0; i <= frames; i++)
        {
            if (condition())
            {
                return;
            }

            if (i < frames)
            {
                Frame();
            }
        }

        throw new TimeoutException(
            $"Not true after {timeoutSeconds:0.##} s: {description} (scene \"{SceneName}\", game time {Time:0.###} s).");
    }

    /// <summary>Tells the game it lost (true) or regained (false) the foreground.</summary>
    public void SetPaused(bool paused) => Game.SetApplicationPaused(paused);

    /// <summary>Removes the temporary pictures folder.</summary>
    public void Dispose()
    {
        try
        {
            if (Directory.Exists(picturesFolder))
            {
                Directory.Delete(picturesFolder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
