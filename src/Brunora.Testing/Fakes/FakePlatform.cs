using Brunora.Engine.Content;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;

namespace Brunora.Testing.Fakes;

/// <summary>
/// A platform that does nothing outside the process and records everything asked of it, for tests
/// and headless runs. Safe to call from any thread.
/// </summary>
/// <remarks>
/// Two choices differ from a real host: UI-thread actions run at once on the calling thread (and an
/// exception they throw reaches the caller, so the test sees it), and capture requests wait until the
/// driver calls <see cref="CompleteCaptures"/> at the end of a frame.
/// </remarks>
public sealed class FakePlatform : IPlatform
{
    private readonly Lock gate = new();
    private readonly Func<double> clock;
    private readonly string picturesFolder;
    private readonly string storeHost;
    private readonly List<string> openedUrls = [];
    private readonly List<string> refusedUrls = [];
    private readonly List<ShownToast> toasts = [];
    private readonly List<int> picturesFolderThreads = [];
    private readonly List<string> pluginCalls = [];
    private readonly List<TimeSpan> probeTimeouts = [];
    private readonly List<Action<PixelImage>> pendingCaptures = [];
    private string clipboardLabel = "";
    private string clipboardText = "";
    private int quitRequests;
    private int uiThreadActions;

    /// <param name="clock">Stamps each toast, typically the game clock's time or frame number.</param>
    /// <param name="picturesFolder">What <see cref="GetPicturesFolder"/> answers, usually a test's temp folder.</param>
    /// <param name="storeHost">Where market links are translated to; the built-in deployment's host by default.</param>
    public FakePlatform(Func<double> clock, string picturesFolder, string? storeHost = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(picturesFolder);
        this.clock = clock;
        this.picturesFolder = picturesFolder;
        this.storeHost = storeHost ?? DeploymentSettings.Default.StoreHost;
    }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public float Dpi { get; set; } = 96;

    /// <summary>What <see cref="IsReachable"/> answers.</summary>
    public bool Online { get; set; } = true;

    /// <summary>The picture captures are answered with; null means a blank (all-zero) frame of the current size.</summary>
    public PixelImage? FrameToCapture { get; set; }

    /// <summary>The URLs handed to the opener, after translation (market links become store pages).</summary>
    public IReadOnlyList<string> OpenedUrls => Copy(openedUrls);

    /// <summary>The URLs refused, as they were asked for.</summary>
    public IReadOnlyList<string> RefusedUrls => Copy(refusedUrls);

    public IReadOnlyList<ShownToast> Toasts => Copy(toasts);

    public IReadOnlyList<string> PluginCalls => Copy(pluginCalls);

    /// <summary>The timeout of each connectivity check, in order.</summary>
    public IReadOnlyList<TimeSpan> ConnectivityChecks => Copy(probeTimeouts);

    public int QuitRequests
    {
        get { lock (gate) return quitRequests; }
    }

    /// <summary>How many actions were posted to the UI thread (each has already run).</summary>
    public int UiThreadActions
    {
        get { lock (gate) return uiThreadActions; }
    }

    public string ClipboardLabel
    {
        get { lock (gate) return clipboardLabel; }
    }

    public string ClipboardText
    {
        get { lock (gate) return clipboardText; }
    }

    public int PendingCaptures
    {
        get { lock (gate) return pendingCaptures.Count; }
    }

    public bool OpenUrl(string url)
    {
        bool allowed = StoreLinks.TryResolve(url, storeHost, out string? openable);
        lock (gate)
        {
            if (allowed) openedUrls.Add(openable!);
            else refusedUrls.Add(url);
        }
        return allowed;
    }

    public void Quit()
    {
        lock (gate) quitRequests++;
    }

    public void SetText(string label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(text);
        lock (gate)
        {
            clipboardLabel = label;
            clipboardText = text;
        }
    }

    public string GetText() => ClipboardText;

    /// <summary>Runs the action at once, on the calling thread.</summary>
    public void RunOnUiThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) uiThreadActions++;
        action();
    }

    public void ShowToast(string text, ToastLength length)
    {
        ArgumentNullException.ThrowIfNull(text);
        var toast = new ShownToast(text, length, clock());
        lock (gate) toasts.Add(toast);
    }

    public void SetClipboard(string label, string text) => SetText(label, text);

    public void CallPlugin(string method)
    {
        ArgumentNullException.ThrowIfNull(method);
        lock (gate) pluginCalls.Add(method);
    }

    public bool IsReachable(TimeSpan timeout)
    {
        lock (gate) probeTimeouts.Add(timeout);
        return Online;
    }

    /// <summary>Queues the request; <see cref="CompleteCaptures"/> answers it.</summary>
    public void RequestCapture(Action<PixelImage> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        lock (gate) pendingCaptures.Add(onCaptured);
    }

    /// <summary>
    /// Answers every waiting capture request with <see cref="FrameToCapture"/>, in the order asked.
    /// The driver calls this once a frame has been drawn; requests made by the callbacks wait for the next.
    /// </summary>
    public void CompleteCaptures()
    {
        Action<PixelImage>[] waiting;
        lock (gate)
        {
            waiting = pendingCaptures.ToArray();
            pendingCaptures.Clear();
        }
        if (waiting.Length == 0) return;
        var frame = FrameToCapture ?? new PixelImage(Width, Height, new byte[Width * Height * PixelImage.BytesPerPixel]);
        foreach (var callback in waiting) callback(frame);
    }

    public string GetPicturesFolder()
    {
        lock (gate) picturesFolderThreads.Add(Environment.CurrentManagedThreadId);
        return picturesFolder;
    }

    /// <summary>The managed threads that asked for the pictures folder, in order.</summary>
    public IReadOnlyList<int> PicturesFolderThreads => Copy(picturesFolderThreads);

    private IReadOnlyList<T> Copy<T>(List<T> list)
    {
        lock (gate) return list.ToArray();
    }
}
