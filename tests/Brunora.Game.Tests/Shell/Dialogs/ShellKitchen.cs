using System.Numerics;
using Brunora.Game.Framework.AdsSeam;
using Brunora.Game.Tests.Ads;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Navigation;
using Brunora.Game.Shell.Screenshots;
using Brunora.Game.Tests.Framework.Flow;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.Dialogs;

/// <summary>
/// A small kitchen with the chrome every recipe scene has (sound player, settings button and menu, photo
/// panel, dialogs, toast node, cover), a pan sizzling in a loop, a spoon that a test can move (to see a
/// restart put it back) and a bell button under where the dialogs open. The main menu is a bare scene
/// when the game has none of its own yet.
/// </summary>
internal static class ShellKitchen
{
    public const string Name = "ShellKitchen";
    public const string Pan = "Pan";
    public const string Spoon = "Spoon";
    public const string Bell = "Bell";

    public static readonly Vector2 SpoonStart = new(-400f, -200f);

    // Long enough for the cover to have faded and for the settings menu to have slid open.
    private const float SettleSeconds = 0.8f;

    /// <summary>A runner on the kitchen with its cover gone, its loading-screen ads recorded in <paramref name="ads"/>.</summary>
    public static GameRunner Start(out RecordingAds ads, Action<GameRunner>? beforeLoad = null)
    {
        var runner = new GameRunner();
        var registry = runner.Game.Scenes.Registry;
        registry.Add(Name, Build);
        if (!registry.Contains(SceneNames.MainMenu))
        {
            registry.Add(SceneNames.MainMenu, static game => SceneCanvas.Create(game).Add("Menu"));
        }

        ads = new RecordingAds();
        runner.Game.Services.Set<IAds>(ads);
        beforeLoad?.Invoke(runner);
        runner.LoadScene(Name);
        runner.Step(SettleSeconds);
        return runner;
    }

    public static GameRunner Start(Action<GameRunner>? beforeLoad = null) => Start(out _, beforeLoad);

    public static DialogsScript Dialogs(this GameRunner runner) => runner.Require(DialogsLayout.NodeName).GetComponent<DialogsScript>()!;

    public static ScreenShotScript Photos(this GameRunner runner) => runner.Require(ScreenshotPanelLayout.NodeName).GetComponent<ScreenShotScript>()!;

    /// <summary>The settings button, found whether it is shown or hidden.</summary>
    public static SettingsButton Settings(this GameRunner runner) =>
        runner.Game.Scenes.SceneRoots.Select(root => root.GetComponentInChildren<SettingsButton>(includeInactive: true)).First(s => s is not null)!;

    /// <summary>Opens the settings menu with the gear and presses one of its buttons, the way a child does.</summary>
    public static void TapMenu(this GameRunner runner, string button)
    {
        runner.Tap("Gear");
        runner.Step(SettleSeconds);
        runner.Tap(button);
    }

    private static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Wall").Stretched().Fill(Color.FromHex("#BFE8D6"));

        var pan = canvas.Add(Pan).At(300f, -150f).Sized(300f, 120f).Fill(Color.FromHex("#4A2C1D"));
        var sizzle = pan.AddComponent<AudioSource>();
        sizzle.Clip = game.Resources().LoadSound(SoundNames.Sizzle);
        sizzle.Loop = true;
        sizzle.Play();

        canvas.Add(Spoon).At(SpoonStart.X, SpoonStart.Y).Sized(160f, 160f).Fill(Color.FromHex("#F3DFC3"));
        canvas.Add(Bell).At(0f, 40f).Sized(240f, 160f).Fill(Color.FromHex("#FFD23F"), raycast: true)
            .Clickable(() => canvas.Find(Bell)!.Tag = "rung");

        SceneChrome.Build(canvas);
    }
}
