/*
 * Takes photos in the kitchen scene and follows each one from the camera button to the saved file
 * and back to play. A press hides the settings button, asks the platform for the screen, shows the
 * picture in the panel and saves it as a PNG away from the frame thread; a second after the press
 * the game freezes until the cross is tapped. StartKitchen fixes the clock and the screen's
 * pixels, so names and file contents can be compared exactly. TakePhoto waits for both the panel
 * and the file, because they need not be ready in the same frame.
 */
using Brunora.Engine.Content;
using Brunora.Engine.Platform;
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Shell.Screenshots;
using Brunora.Game.Tests.Shell.Dialogs;
using Brunora.Testing;
using Brunora.Testing.Fakes;

namespace Brunora.Game.Tests.Shell.Screenshots;

public sealed class ScreenShotScriptTests
{
    /// <summary>
    /// Fixed, so the file name is known in advance and two photos can fall in the same second.
    /// </summary>
    private static readonly DateTime PhotoTime = new(2024, 12, 17, 15, 30, 45);

    private static string PhotoFolder(GameRunner runner) => Path.Combine(runner.PicturesFolder, PhotoFileName.FolderName);

    /// <summary>
    /// A missing folder counts as no photos, so this can be called before the first save. Names are
    /// sorted because the file system promises no order.
    /// </summary>
    private static string[] SavedPhotos(GameRunner runner) =>
        Directory.Exists(PhotoFolder(runner)) ? [.. Directory.GetFiles(PhotoFolder(runner)).Select(Path.GetFileName).Order()!] : [];

    private static Node Panel(GameRunner runner) => runner.Photos().stuff!;

    /// <summary>The kitchen at a fixed clock, its screen a 1920×1080 picture with see-through stripes.</summary>
    private static GameRunner StartKitchen(out PixelImage screen)
    {
        // A lambda may not use an out parameter, so the picture is held in a local and handed to
        // screen afterwards.
        var frame = Frame(1920, 1080);
        var runner = ShellKitchen.Start(r =>
        {
            r.Game.Services.Set<TimeProvider>(new FixedClock(PhotoTime));
            r.Platform.FrameToCapture = frame;
        });
        screen = frame;
        return runner;
    }

    private static PixelImage Frame(int width, int height)
    {
        var rgba = new byte[width * height * PixelImage.BytesPerPixel];
        for (int i = 0; i < rgba.Length; i += PixelImage.BytesPerPixel)
        {
            // Red counts pixels and green counts rows, both wrapping at 256, and every seventh
            // pixel is see-through. At width 1920, pixel 1925 gets red 1925 - 7 × 256 = 133, green
            // 1 and, since 1925 = 7 × 275, alpha 0.
            int pixel = i / PixelImage.BytesPerPixel;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)pixel, (byte)(pixel / width), 200, (byte)(pixel % 7 == 0 ? 0 : 255));
        }

        return new PixelImage(width, height, rgba);
    }

    /// <summary>The settings menu's camera button pressed, and frames run until the photo is shown and saved.</summary>
    private static void TakePhoto(GameRunner runner)
    {
        // Counted before the press, so a second photo is waited for too and the first one's file
        // does not end the wait early.
        int saved = SavedPhotos(runner).Length;
        runner.Settings().CamerClicked();
        runner.RunUntil(() => SavedPhotos(runner).Length > saved && Panel(runner).ActiveSelf, timeoutSeconds: 0.5f);
    }

    [Fact]
    public void The_frame_is_captured_with_the_panel_and_the_settings_button_hidden_then_shown_in_the_panel()
    {
        using var runner = StartKitchen(out _);
        var settingsButton = runner.Settings().Node;

        runner.Settings().CamerClicked();
        runner.Game.Frame(GameRunner.FrameSeconds);

        // The capture is left pending here, so the screen can be checked at the very moment it
        // would be read: neither the panel nor the settings button may be in the picture.
        Assert.Equal(1, runner.Platform.PendingCaptures);
        Assert.False(Panel(runner).ActiveSelf);
        Assert.False(settingsButton.ActiveSelf);
        runner.Platform.CompleteCaptures();
        runner.Frame();
        Assert.True(Panel(runner).ActiveSelf);
        Assert.NotNull(runner.Photos().snapShot!.Sprite);
        Assert.Contains(runner.Audio.Records, r => r.Clip == runner.Photos().cameraSound!.Name);
    }

    [Fact]
    public void A_photo_is_saved_as_png_under_the_clocks_name_with_a_toast_and_no_viewer_opened()
    {
        using var runner = StartKitchen(out var screen);
        TakePhoto(runner);

        Assert.Equal(["Brunora12172024153045.png"], SavedPhotos(runner));
        string path = Path.Combine(PhotoFolder(runner), "Brunora12172024153045.png");
        // Byte for byte the RGB encoding of the captured frame, so any change to the picture
        // between capture and disk would show.
        Assert.Equal(PngEncoder.EncodeRgb(screen), File.ReadAllBytes(path));
        Assert.Equal(["Snapshot saved to gallery!"], runner.Platform.Toasts.Select(t => t.Text));
        Assert.Empty(runner.Platform.OpenedUrls);
        Assert.Contains(runner.LogEntries, e => e.Message.Contains(path, StringComparison.Ordinal));
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void The_photo_is_looked_up_encoded_and_written_off_the_frame_thread()
    {
        using var runner = StartKitchen(out _);

        TakePhoto(runner);

        // The test thread runs the frames, and the platform notes which thread asks for the
        // pictures folder; Single also requires that it is asked just once for one photo.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(runner.Platform.PicturesFolderThreads));
    }

    [Fact]
    public void A_scene_left_with_the_photo_frozen_does_not_leave_the_next_one_frozen()
    {
        using var runner = StartKitchen(out _);
        TakePhoto(runner);
        // More than a second after the press, so the freeze has set in before the scene is left.
        runner.Step(1.2f);
        Assert.Equal(0f, runner.Game.Clock.TimeScale);

        // The clock belongs to the game and not to the scene, so a time scale of 0 would carry
        // over unless it is put back.
        runner.LoadScene(SceneNames.Cereal);

        Assert.Equal(1f, runner.Game.Clock.TimeScale);
    }

    [Fact]
    public void Two_photos_in_the_same_second_are_both_kept()
    {
        using var runner = StartKitchen(out _);
        var settingsButton = runner.Settings().Node;

        TakePhoto(runner);
        runner.Tap(ScreenshotPanelLayout.CrossName);
        TakePhoto(runner);

        // The clock stands still, so both photos want the same name; the second takes "-2" instead
        // of replacing the first.
        Assert.Equal(["Brunora12172024153045-2.png", "Brunora12172024153045.png"], SavedPhotos(runner));
        Assert.Equal(2, runner.Platform.Toasts.Count);
    }

    [Fact]
    public void An_unwritable_pictures_folder_saves_nothing_and_says_nothing_but_the_photo_shows_and_closes()
    {
        using var runner = StartKitchen(out _);
        // A file where the photo folder belongs: nothing can be written there, even by an administrator.
        Directory.CreateDirectory(runner.PicturesFolder);
        File.WriteAllText(PhotoFolder(runner), "not a folder");
        var settingsButton = runner.Settings().Node;

        runner.Settings().CamerClicked();
        runner.Step(0.2f);

        Assert.True(Panel(runner).ActiveSelf);
        Assert.NotNull(runner.Photos().snapShot!.Sprite);
        // The toast announces a finished save, so a failed one must stay silent; the failure shows
        // up as one logged error instead.
        Assert.Empty(runner.Platform.Toasts);
        Assert.Single(runner.Errors);
        runner.Tap(ScreenshotPanelLayout.CrossName);
        Assert.False(Panel(runner).ActiveSelf);
        Assert.True(settingsButton.ActiveSelf);
        // What stood in the folder's place must be left as it was.
        Assert.Equal("not a folder", File.ReadAllText(PhotoFolder(runner)));
    }

    [Fact]
    public void The_game_freezes_a_second_after_the_press_and_runs_again_with_the_settings_button_after_the_cross()
    {
        using var runner = StartKitchen(out _);
        var settingsButton = runner.Settings().Node;

        // Goes through the menu's own button, where other tests call CamerClicked directly.
        runner.TapMenu("Camera Button");
        runner.RunUntil(() => Panel(runner).ActiveSelf, timeoutSeconds: 0.5f);
        Assert.False(settingsButton.ActiveSelf);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        runner.Step(1f);
        Assert.Equal(0f, runner.Game.Clock.TimeScale);
        double frozenAt = runner.Time;
        runner.Step(0.5f);
        // Half a second of frames must add nothing to game time while the photo is frozen.
        Assert.Equal(frozenAt, runner.Time);

        runner.Tap(ScreenshotPanelLayout.CrossName);

        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.False(Panel(runner).ActiveSelf);
        // Closing lets go of the picture as well as hiding the panel.
        Assert.Null(runner.Photos().snapShot!.Sprite);
        Assert.True(settingsButton.ActiveSelf);
        runner.Step(0.5f);
        Assert.True(runner.Time > frozenAt);
    }

    [Fact]
    public void The_cross_within_the_first_second_leaves_the_game_running()
    {
        using var runner = StartKitchen(out _);
        TakePhoto(runner);

        runner.Tap(ScreenshotPanelLayout.CrossName);
        // Runs well past the moment the freeze was due, so a freeze that outlived the closed panel
        // would be caught.
        runner.Step(2f);

        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.False(Panel(runner).ActiveSelf);
    }

    [Fact]
    public void Every_photo_adds_one_more_run_of_the_subscribers_to_each_close()
    {
        using var runner = StartKitchen(out _);
        var settingsButton = runner.Settings().Node;
        int comebacks = 0;
        var photos = runner.Photos();

        for (int photo = 1; photo <= 2; photo++)
        {
            // A close does not remove its subscribers: the first cross runs one handler and the
            // second runs both, which gives 1 + 2 = 3.
            photos.OnCrossClicked += () => comebacks++;
            TakePhoto(runner);
            runner.Tap(ScreenshotPanelLayout.CrossName);
        }

        Assert.Equal(1 + 2, comebacks);
        Assert.True(settingsButton.ActiveSelf);
    }

    [Fact]
    public void Photo_names_are_the_local_time_to_the_second_in_month_day_year_order_numbered_from_the_second()
    {
        Assert.Equal("Brunora12172024153045.png", PhotoFileName.NameFor(PhotoTime));
        // Single digits are padded to two places, and the 999 milliseconds are cut off, not
        // rounded up: 5.999 seconds stays 05.
        Assert.Equal("Brunora01022025030405.png", PhotoFileName.NameFor(new DateTime(2025, 1, 2, 3, 4, 5, 999)));
        Assert.Equal("Brunora12172024153045-3.png", PhotoFileName.NameFor(PhotoTime, 3));
    }

    [Fact]
    public void A_screen_that_cannot_be_read_brings_the_settings_button_back_and_leaves_the_game_running()
    {
        // Only the service the game asks is replaced; runner.Platform is still the fake behind it,
        // so its toasts can be checked below.
        using var runner = ShellKitchen.Start(r => r.Game.Services.Set<IPlatform>(new BlindScreen(r.Platform)));
        var settingsButton = runner.Settings().Node;

        runner.Settings().CamerClicked();
        // Waits out the capture timeout and then more than the second after which a photo would
        // freeze the game.
        runner.Step(ScreenShotScript.CaptureTimeout + 1.5f);

        Assert.True(settingsButton.ActiveSelf);
        Assert.False(Panel(runner).ActiveSelf);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.Empty(SavedPhotos(runner));
        Assert.Empty(runner.Platform.Toasts);
    }

    /// <summary>A host that never manages to read its screen (it would log that and not call back).</summary>
    private sealed class BlindScreen(FakePlatform host) : IPlatform
    {
        public int Width => host.Width;

        public int Height => host.Height;

        public float Dpi => host.Dpi;

        /// <summary>
        /// The callback is dropped, so only the script's own timeout can end the wait; the other
        /// members pass through to the host.
        /// </summary>
        public void RequestCapture(Action<PixelImage> onCaptured)
        {
        }

        public bool OpenUrl(string url) => host.OpenUrl(url);

        public void Quit() => host.Quit();

        public void SetText(string label, string text) => host.SetText(label, text);

        public string GetText() => host.GetText();

        public void RunOnUiThread(Action action) => host.RunOnUiThread(action);

        public void ShowToast(string text, ToastLength length) => host.ShowToast(text, length);

        public void SetClipboard(string label, string text) => host.SetClipboard(label, text);

        public void CallPlugin(string method) => host.CallPlugin(method);

        public bool IsReachable(TimeSpan timeout) => host.IsReachable(timeout);

        public string GetPicturesFolder() => host.GetPicturesFolder();
    }

    private sealed class FixedClock(DateTime localTime) : TimeProvider
    {
        /// <summary>
        /// UTC as the local zone makes local time equal the given time on any machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// A time of unspecified kind, such as PhotoTime, is accepted with a zero offset; one
        /// marked local would throw wherever the machine's offset is not zero.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(localTime, TimeSpan.Zero);
    }
}
