/*
 * Loads the registered scenes at three screen shapes and measures the top banner against the
 * corner buttons in screen pixels. The banner is first brought up from the main menu, then shown
 * again in each scene visited. ScreenRect turns nodes into pixel rectangles, AllNamed collects the
 * buttons and Overlaps compares the two.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Shell.MoreGames;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

public sealed class TopBannerPlacementTests
{
    // What the banner must keep clear of, shown or not yet shown.
    private static readonly string[] Buttons = ["Settings", "Next Button", MoreGamesLayout.Button];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_top_banner_is_a_slim_centred_strip_that_covers_no_corner_button_on_any_scene(int width, int height)
    {
        using var runner = new GameRunner(new Vector2(width, height));
        // Consent is stored before the menu loads, so the privacy notice does not appear and stop
        // the clock.
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, 1);
        runner.LoadScene(SceneNames.MainMenu);
        runner.RunUntil(() => runner.Find("Top Banner") is not null, timeoutSeconds: 2f);
        // The names come from the registry, so a newly registered scene is checked without a
        // change here.
        var scenes = Enumerable.Range(0, runner.Game.Scenes.Registry.Count).Select(runner.Game.Scenes.Registry.NameAt)
            .Where(name => name is not SceneNames.Splash and not SceneNames.Loading).ToList();

        foreach (string scene in scenes)
        {
            runner.LoadScene(scene);
            runner.Frame();
            runner.Ads!.ShowBanner(); // a scene that is done at once has hidden it for its next button
            var banner = ScreenRect(runner, runner.Require("Top Banner"));
            // At 1024 by 768 the banner may be at most 512 wide and 76.8 high, with its top edge
            // within 15.36 pixels of the screen's.
            Assert.True(banner.Size.X <= width / 2f && banner.Size.Y <= height / 10f, $"{scene}: the banner is {banner.Size}");
            Assert.Equal(width / 2f, banner.Min.X + banner.Size.X / 2f, 1f);
            Assert.InRange(banner.Min.Y, 0f, height / 50f);
            foreach (var button in AllNamed(runner, Buttons))
            {
                var rect = ScreenRect(runner, button);
                Assert.False(Overlaps(banner, rect), $"{scene}: the banner covers \"{button.PathName}\" at {rect.Min} {rect.Size}");
            }
        }

        // Guards the loop above: with an empty list it would pass without checking anything.
        Assert.Contains(SceneNames.Selection, scenes);
        Assert.Empty(runner.Errors);
    }

    /// <summary>
    /// World and screen axes may run in opposite directions, so the corners are sorted with Min and
    /// the size made positive with Abs. Two opposite corners suffice as long as the node is not
    /// rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Size) ScreenRect(GameRunner runner, Node node)
    {
        var (min, size) = node.LocalRect;
        var a = runner.Game.Camera.WorldToScreen(node.TransformPoint(min));
        var b = runner.Game.Camera.WorldToScreen(node.TransformPoint(min + size));
        var low = Vector2.Min(a, b);
        return (low, Vector2.Abs(b - a));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: a banner ending
    /// at y 50 clears a button starting at 50.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
        a.Min.X < b.Min.X + b.Size.X && b.Min.X < a.Min.X + a.Size.X
        && a.Min.Y < b.Min.Y + b.Size.Y && b.Min.Y < a.Min.Y + a.Size.Y;

    // Hidden ones too: the next button waits hidden until the scene is done.
    private static List<Node> AllNamed(GameRunner runner, string[] names)
    {
        var found = new List<Node>();
        foreach (var root in runner.Game.Scenes.SceneRoots)
        {
            root.Walk(node =>
            {
                if (names.Contains(node.Name) && !node.IsDestroyed)
                {
                    found.Add(node);
                }
            });
        }

        return found;
    }
}
