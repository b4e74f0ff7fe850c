/*
 * Checks toasts, clipboard copies and the plug-in start through what the runner's platform
 * records. Start loads a scene made by Build, with the toast node, a label to copy from and a node
 * carrying MyLibCaller. The tests call the component that Toast fetches, then compare the recorded
 * texts, counts and calls.
 */
using Brunora.Engine;
using Brunora.Engine.Platform;
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

public sealed class ShowToastTests
{
    private const string Scene = "ToastScene";

    private static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        ToastLayout.Build(canvas);
        canvas.Add("Code").Sized(400f, 80f).Attach<Label>().Text = "BRUNORA-42";
        canvas.Add("Plug-in").Attach<MyLibCaller>();
    }

    private static GameRunner Start()
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(Scene, Build);
        runner.LoadScene(Scene);
        return runner;
    }

    private static ShowToast Toast(GameRunner runner) => runner.Require(ShowToast.NodeName).GetComponent<ShowToast>()!;

    [Fact]
    public void A_toast_is_short_shows_its_text_as_written_and_runs_on_the_ui_thread()
    {
        using var runner = Start();

        Toast(runner).showToastOnUiThread("Snapshot saved to gallery!");

        Assert.Equal([("Snapshot saved to gallery!", ToastLength.Short)], runner.Platform.Toasts.Select(t => (t.Text, t.Length)));
        // One toast costs exactly one action on the UI thread; posting it twice would give 2 here.
        Assert.Equal(1, runner.Platform.UiThreadActions);
        Assert.Contains(runner.LogEntries, e => e.Message.EndsWith(": Running on UI thread", StringComparison.Ordinal));
    }

    [Fact]
    public void Copying_puts_the_fields_text_on_the_clipboard_under_its_label_and_says_so()
    {
        using var runner = Start();

        Toast(runner).ToAndroidClipBoard(runner.Require("Code").GetComponent<Label>()!);

        // The clipboard label is a fixed string of the component's, unrelated to the node's name
        // "Code".
        Assert.Equal(("dezirAvu", "BRUNORA-42"), (runner.Platform.ClipboardLabel, runner.Platform.ClipboardText));
        Assert.Equal(["Copied to clipboard: BRUNORA-42"], runner.Platform.Toasts.Select(t => t.Text));
    }

    [Fact]
    public void The_plug_in_is_started_once_with_its_init_call()
    {
        using var runner = Start();
        // Half a second of frames lets a repeated start show up as a second entry in the list.
        runner.Step(0.5f);

        Assert.Equal(["InitPlugin"], runner.Platform.PluginCalls);
    }
}
