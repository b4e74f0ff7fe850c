using System.Collections;
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Time;
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Shell.Screenshots;

/// <summary>
/// Photographs the screen: the frame is captured with the photo panel hidden (the camera's caller hides
/// its own button first), then shown in the panel over the game, which freezes a second after the press,
/// and saved into the pictures folder with a toast. The panel's cross resumes the game and raises
/// <see cref="OnCrossClicked"/>. The local time comes from the game's <see cref="TimeProvider"/> service
/// when one is set, else from the system.
/// </summary>
public sealed class ScreenShotScript : Component
{
    /// <summary>The toast after a photo was saved.</summary>
    public const string SavedToast = "Snapshot saved to gallery!";

    /// <summary>Scaled seconds from the press until game time freezes under the photo.</summary>
    public const float FreezeDelay = 1f;

    /// <summary>Real seconds to wait for the host's picture of the frame before giving up.</summary>
    public const float CaptureTimeout = 1f;

    private const string LogCategory = "Screenshots";

    /// <summary>Shows the captured picture; it is scaled to cover its parent (the frame's window).</summary>
    public Image? snapShot;

    /// <summary>The photo panel (backdrop, picture, frame, cross); hidden while the frame is captured.</summary>
    public Node? stuff;

    /// <summary>The shutter sound.</summary>
    public AudioClip? cameraSound;

    // The captured frame, opaque and screen-sized; dropped when the panel closes.
    private PixelImage? _screenShot;
    private Sfx? sfx;
    private bool frozeTime;

    /// <summary>Raised each time the photo panel closes.</summary>
    public event Action? OnCrossClicked;

    protected override void OnEnable() => sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();

    /// <summary>Takes the photo of the frame being drawn now; the caller hides what must not be in it first.</summary>
    public void ScreenshotButtonClicked()
    {
        Node.SetActive(true);
        sfx?.PlaySoundEffect(cameraSound);
        var platform = Game.Platform;
        var taking = StartCoroutine(TakeScreenshot(platform.Width, platform.Height));
        StartCoroutine(SaveToGallery(taking));
        Invoke(FreezeGameTime, FreezeDelay);
    }

    /// <summary>Closes the photo panel: game time runs again, the picture is dropped, subscribers are told.</summary>
    public void CrossClicked()
    {
        sfx?.PlayButtonSound();
        ClosePanel();
    }

    // Hides the panel for the frame being drawn, then asks the host for that frame and shows it.
    private IEnumerator TakeScreenshot(int width, int height)
    {
        stuff?.SetActive(false);
        yield return new WaitForEndOfFrame();

        PixelImage? frame = null;
        Game.Platform.RequestCapture(captured => frame = captured);
        double giveUpAt = Game.Clock.UnscaledTime + CaptureTimeout;
        yield return new WaitUntil(() => frame is not null || Game.Clock.UnscaledTime >= giveUpAt);
        if (frame is null)
        {
            // The host could not read the screen: bring back what the camera press hid.
            Game.Log.Error(LogCategory, "No picture of the screen arrived; the photo was not taken.");
            ClosePanel();
            yield break;
        }

        _screenShot = MakeOpaque(frame.Crop(0, 0, width, height));
        stuff?.SetActive(true);
        if (snapShot is not null)
        {
            snapShot.Sprite = Sprite.FromPixels("Snapshot", _screenShot);
            snapShot.SetNativeSize();
            CoverParent(snapShot.Node);
        }
    }

    private IEnumerator SaveToGallery(Routine taking)
    {
        yield return new WaitForEndOfFrame();
        yield return taking;
        if (_screenShot is { } photo)
        {
            SavePhoto(photo);
        }
    }

    // Encoding, writing to the disk and the first look-up of the pictures folder take longer than a
    // frame: they run in the background and the toast comes when the file is there.
    private void SavePhoto(PixelImage photo)
    {
        var now = (Game.Services.Find<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;
        var platform = Game.Platform;
        var game = Game;
        game.Background.Run(() => PhotoGallery.SavePhoto(photo, platform.GetPicturesFolder(), now), Saved, e =>
        {
            if (e is not (IOException or UnauthorizedAccessException or ArgumentException))
            {
                throw new InvalidOperationException("Saving the photo failed unexpectedly.", e);
            }

            // The photo stays on show and the cross still closes it; only the file and its toast are missing.
            game.Log.Error(LogCategory, $"The photo could not be saved: {e.Message}");
        });
    }

    // On the main thread, also when the scene has moved on meanwhile: the photo is saved all the same.
    private void Saved(string path)
    {
        // On a phone the file is now opened so the gallery sees it; here that would start a picture viewer
        // over the game, so the path is only written down.
        Game.Log.Info(LogCategory, $"Saved a photo to {path}.");
        if (FindToast() is { } toast)
        {
            toast.showToastOnUiThread(SavedToast);
        }
        else
        {
            Game.Log.Warn(LogCategory, $"No {nameof(ShowToast)} in the scene to say the photo was saved.");
        }
    }

    // Only a photo on show freezes the game: a panel closed early or a failed capture leaves it running.
    private void FreezeGameTime()
    {
        if (stuff is { ActiveSelf: true })
        {
            Game.Clock.TimeScale = 0f;
            frozeTime = true;
        }
    }

    // A scene left with the photo on show must not leave the next one frozen.
    protected override void OnDestroy()
    {
        if (frozeTime)
        {
            Game.Clock.TimeScale = 1f;
        }
    }

    private void ClosePanel()
    {
        CancelInvoke(nameof(FreezeGameTime));
        Game.Clock.TimeScale = 1f;
        frozeTime = false;
        stuff?.SetActive(false);
        if (snapShot is not null)
        {
            snapShot.Sprite = null;
        }

        _screenShot = null;
        OnCrossClicked?.Invoke();
    }

    private ShowToast? FindToast()
    {
        foreach (var root in Game.Scenes.AllRoots())
        {
            if (root.GetComponentInChildren<ShowToast>() is { } toast)
            {
                return toast;
            }
        }

        return null;
    }

    // The shown photo has no see-through parts, whatever the frame's alpha holds. Changes the copy in place.
    private static PixelImage MakeOpaque(PixelImage copy)
    {
        var rgba = copy.Rgba;
        for (int i = PixelImage.BytesPerPixel - 1; i < rgba.Length; i += PixelImage.BytesPerPixel)
        {
            rgba[i] = byte.MaxValue;
        }

        return copy;
    }

    private static void CoverParent(Node picture)
    {
        var window = picture.Parent?.Size ?? picture.Size;
        var size = picture.Size;
        float scale = size.X > 0f && size.Y > 0f ? MathF.Max(window.X / size.X, window.Y / size.Y) : 1f;
        picture.LocalScale = new Vector3(scale, scale, 1f);
    }
}
