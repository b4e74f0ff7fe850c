using System.Numerics;
using Brunora.Game.Framework.AdsSeam;
using Brunora.Game.Tests.Ads;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Storage;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Navigation;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.Navigation;

/// <summary>
/// An empty kitchen with the chrome over it, started and past its cover fade unless told otherwise; a
/// scene "Pantry" for the back button to go to; and a record of what the ads layer was asked.
/// </summary>
internal sealed class ChromeScene : IDisposable
{
    public const string Name = "ChromeTest";
    public const string BackTarget = "Pantry";

    private ChromeScene(GameRunner runner, RecordingAds ads)
    {
        Runner = runner;
        Ads = ads;
        Settings = runner.Require("Settings").GetComponent<SettingsButton>()!;
    }

    public GameRunner Runner { get; }

    public RecordingAds Ads { get; }

    /// <summary>The settings button (taken at the start: the camera hides its node).</summary>
    public SettingsButton Settings { get; }

    public Node Menu => Settings.Node;

    /// <summary>The menu buttons: every child of the settings node but the three trailing ones.</summary>
    public IReadOnlyList<Node> MenuButtons => [.. Menu.Children.Take(Menu.ChildCount - SettingsButton.TrailingChildCount)];

    public Node Back => Settings.backButton!;

    public Node Next => Settings.nextButton!;

    public Node Cover => Settings.blackBg!;

    /// <param name="options">The chrome's menu; every button by default.</param>
    /// <param name="configure">Changes to the settings button's fields, made before it wakes.</param>
    /// <param name="withMusic">Whether the game's music node exists (as after the main menu).</param>
    /// <param name="settings">The store to start from.</param>
    /// <param name="waitForCover">False starts looking at the first frame, cover still up.</param>
    /// <param name="screenSize">The screen in pixels; 1920×1080 by default.</param>
    public static ChromeScene Start(SceneChromeOptions? options = null, Action<SettingsButton>? configure = null,
        bool withMusic = false, MemorySettingsStore? settings = null, bool waitForCover = true, Vector2? screenSize = null)
    {
        var runner = new GameRunner(screenSize, settings);
        var ads = new RecordingAds();
        runner.Game.Services.Set<IAds>(ads);
        runner.Game.Scenes.Registry.Add(Name, game => Build(game, options, configure, withMusic));
        runner.Game.Scenes.Registry.Add(BackTarget, game => SceneCanvas.Create(game));
        runner.LoadScene(Name);
        if (waitForCover)
        {
            runner.Step(SettingsButton.CoverFadeSeconds + 0.05f);
        }

        return new ChromeScene(runner, ads);
    }

    private static void Build(GameInstance game, SceneChromeOptions? options, Action<SettingsButton>? configure, bool withMusic)
    {
        if (withMusic)
        {
            MusicPlayer.Ensure(game);
        }

        var canvas = SceneCanvas.Create(game);
        var chrome = SceneChrome.Build(canvas, options);
        configure?.Invoke(chrome.SettingsButton);
    }

    /// <summary>Presses the gear.</summary>
    public void PressSettings() => Runner.Tap("Gear");

    /// <summary>Opens the menu and waits for its slides and its click delay.</summary>
    public void OpenMenu()
    {
        PressSettings();
        Runner.Step(SettingsButton.ClickDelay + 0.05f);
    }

    /// <summary>Clips started (plays and one-shots) since the scene began.</summary>
    public List<string> Sounds() =>
        [.. Runner.Audio.Records.Where(r => r.Kind is AudioRecordKind.Start or AudioRecordKind.OneShot).Select(r => r.Clip)];

    public Image Icon(string button) => Runner.Require(button).GetComponent<Image>()!;

    public void Dispose() => Runner.Dispose();
}
