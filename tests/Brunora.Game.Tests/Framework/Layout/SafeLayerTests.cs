using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Layout;

/// <summary>
/// Plays every scene by itself at 16:9, 4:3 and 21:9 and, each time the hand is about to press, looks at
/// what is on screen: what a child presses or drags lies inside the 4:3 safe area (the scene's own
/// controls) or on screen (the corner buttons) and is at least 140 across; no two controls overlap; the
/// bands (progress bar, choosers) and the house banner at the top keep clear of the scene's props; an item
/// is wholly on screen or wholly off it, and whatever slides in or out never rests partly on screen; the
/// black cover covers the whole window. The finished breakfast's menu is looked at once more at the end.
/// </summary>
public sealed class SafeLayerTests
{
    private const float SafeHalfWidth = 720f;  // 4:3 of 1080
    private const float HalfHeight = 540f;
    private const float SmallestControl = 140f;
    private const float Slack = 2f;  // a shared edge is not an overlap

    // Pinned to the screen's corners rather than placed in the scene, so inside the screen is enough.
    private static readonly HashSet<string> CornerButtons = ["Next Button", "Gear", "Back Button", "Sound Switch", "Music Switch", "MoreGames"];

    // Not a child's: the privacy notice's link to the whole policy, the thumbnail bar's scroll surface (its thumbnails are
    // checked), and the house ads' banners, whose press only asks a grown-up.
    private static readonly HashSet<string> NotForChildren = ["PolicyLink", "Thumbnails Window", "Top Banner", "Bottom Rectangle"];

    private static readonly string[] Bands = ["Progress Bar", "Sub Items Bar", "Molds", "Sausage Sets", "Straws", "Ice Cube Choices"];

    // The house ads' strip across the top; nothing a child needs to see or press may lie under it.
    private const string Banner = "Top Banner";
    private const float BannerClearance = 8f;

    // Trims along the top edge of the whole wall, which the banner covers as it covers the wall.
    private static readonly HashSet<string> Trims = ["Awning"];

    // Frames something that has moved must stay put before it counts as parked (0.5 s).
    private const int RestFrames = 30;

    // The props of each scene the bands must not cover.
    private static readonly string[] NookProps = ["Lamp", "Pictures", "Window", "Fruit Bowl", "Tea Towel"];
    private static readonly string[] FruitProps = ["Awning", "Juicer Corner", "Fruit Crates"];
    private static readonly string[] BakingProps = ["Canisters", "Utensils", "Recipe Card", "Flour Sack", "Rolling Pin"];
    private static readonly string[] StoveProps = ["Hood", "Pan Rail", "Spice Shelf"];
    private static readonly Dictionary<string, string[]> Props = new()
    {
        ["CerealScene"] = NookProps,
        ["MilkSelectionScene"] = NookProps,
        ["FruitCuttingScene"] = FruitProps,
        ["JuiceMakingScene"] = FruitProps,
        ["JuicePouringScene"] = FruitProps,
        ["PancakeIngredientsScene"] = BakingProps,
        ["PancakeMixingScene"] = BakingProps,
        ["OmeletteMixingScene"] = BakingProps,
        ["EggFryScene"] = StoveProps,
        ["SausageFryScene"] = StoveProps,
        ["OmeletteFryingScene"] = StoveProps,
        ["PancakeMakingScene"] = StoveProps,
        ["ToastMakingScene"] = StoveProps,
        ["OmeletteMakingScene"] = ["Canisters", "Recipe Card", "Flour Sack", "Rolling Pin", "Shelf"],
        ["MuffinIngredientsScene"] = BakingProps,
        ["MuffinMixingScene"] = BakingProps,
        ["MoldPouringScene"] = BakingProps,
        ["BakingScene"] = StoveProps,
        ["SelectionScene"] = ["Ribbon"],
        ["MainMenuScene"] = ["Title"],
    };

    public static TheoryData<string, int, int> Runs => new()
    {
        { "breakfast", 1920, 1080 },
        { "breakfast", 1024, 768 },
        { "breakfast", 2560, 1080 },
        { "omelette", 1920, 1080 },
        { "omelette", 1024, 768 },
        { "omelette", 2560, 1080 },
        { "muffins", 1920, 1080 },
        { "muffins", 1024, 768 },
        { "muffins", 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_control_is_big_enough_inside_the_safe_area_and_clear_of_the_others_and_the_props(string dish, int width, int height)
    {
        using var runner = new GameRunner(new Vector2(width, height));
        // The house banner loads on the main menu once the privacy notice is accepted, and stays for the run.
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, 1);
        runner.LoadScene(SceneNames.MainMenu);
        runner.RunUntil(() => runner.Find(Banner) is not null, timeoutSeconds: 2f);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var largest = new Dictionary<string, Vector2>();
        var run = Game.Autoplay.Autoplayer.Start(runner.Game, dish);
        int bannerLooks = 0;
        run.Pressing += pressed =>
        {
            Look(runner, pressed, faults, largest);
            bannerLooks += runner.FindAll(Banner).Count(b => b.ActiveInHierarchy);
        };
        var parked = new ParkedWatch();
        runner.RunUntil(() =>
        {
            parked.Frame(runner, Screen(runner), faults);
            return run.IsFinished;
        }, timeoutSeconds: 900f);
        Look(runner, null, faults, largest);
        parked.SceneOver(faults);

        // A control may be caught growing in; it is too small only if it never showed at 140.
        foreach (var (control, size) in largest.Where(c => c.Value.X < SmallestControl - Slack || c.Value.Y < SmallestControl - Slack))
        {
            faults.Add($"{control} is at most {size.X:0}×{size.Y:0}, smaller than 140");
        }

        Assert.True(run.Succeeded, run.Failure);
        Assert.True(bannerLooks > 0, "the banner never showed, so it was never checked");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static void Look(GameRunner runner, Node? pressed, SortedSet<string> faults, Dictionary<string, Vector2> largest)
    {
        string scene = runner.SceneName;
        var screen = Screen(runner);
        var controls = Controls(runner, screen).Append(pressed).OfType<Node>().Distinct().Where(c => !NotForChildren.Contains(c.Name)).ToList();
        foreach (var control in controls)
        {
            var rect = CanvasRect(control);
            var area = CornerButtons.Contains(control.Name) ? screen : new Rect(-SafeHalfWidth, -HalfHeight, SafeHalfWidth, HalfHeight);
            if (!area.Holds(rect))
            {
                faults.Add($"{scene}: \"{control.Name}\" {rect} is not inside {area}");
            }

            if (!IsTopping(control))
            {
                string key = $"{scene}: \"{control.Name}\"";
                largest[key] = Vector2.Max(largest.GetValueOrDefault(key), new Vector2(rect.Width, rect.Height));
            }
        }

        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                if (!IsAncestor(controls[i], controls[j]) && !IsAncestor(controls[j], controls[i]) && !(IsTopping(controls[i]) && IsTopping(controls[j]))
                    && CanvasRect(controls[i]).Overlaps(CanvasRect(controls[j])))
                {
                    faults.Add($"{scene}: \"{controls[i].Name}\" and \"{controls[j].Name}\" overlap");
                }
            }
        }

        // Only what shows counts: a chooser waiting above the screen covers nothing.
        foreach (var band in Bands.SelectMany(runner.FindAll))
        {
            foreach (var prop in Props.GetValueOrDefault(scene, []).SelectMany(runner.FindAll))
            {
                if (CanvasRect(band).Within(screen).Overlaps(CanvasRect(prop).Within(screen)))
                {
                    faults.Add($"{scene}: \"{band.Name}\" covers \"{prop.Name}\"");
                }
            }
        }

        foreach (var banner in runner.FindAll(Banner).Where(b => b.ActiveInHierarchy))
        {
            var band = CanvasRect(banner).Grown(BannerClearance);
            var props = Props.GetValueOrDefault(scene, []).Where(p => !Trims.Contains(p)).Concat(Bands).SelectMany(runner.FindAll);
            foreach (var covered in controls.Concat(props).Where(n => n.ActiveInHierarchy && !IsAncestor(banner, n)))
            {
                if (band.Overlaps(CanvasRect(covered).Within(screen)))
                {
                    faults.Add($"{scene}: the banner covers \"{covered.Name}\" {CanvasRect(covered)}");
                }
            }
        }

        foreach (var item in Live(runner).Where(n => n.GetComponent<Item>() is not null))
        {
            var rect = CanvasRect(item);
            if (rect.Overlaps(screen) && !screen.Holds(rect))
            {
                faults.Add($"{scene}: \"{item.Name}\" {rect} is partly off the {screen} screen");
            }
        }

        // The cover is checked hidden too: when it fades in it must leave no strip of the scene.
        if (runner.Game.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)).Select(i => i.Node)
            .FirstOrDefault(n => n.Name == "Black Cover") is { } cover && !CanvasRect(cover).Holds(screen))
        {
            faults.Add($"{scene}: the black cover {CanvasRect(cover)} leaves part of the {screen} screen bare");
        }
    }

    // A topping the child has put on the pancakes, named "<number>-<category>": toppings may lie on one another,
    // and are as big as the child makes them.
    private static bool IsTopping(Node node) => node.Name.Contains('-') && char.IsDigit(node.Name[0]);

    /// <summary>
    /// What a child can press or drag now: a live raycast picture on screen that is a button, a draggable
    /// item or a pointer handler, and that a press on its centre reaches (nothing modal over it).
    /// </summary>
    private static IEnumerable<Node> Controls(GameRunner runner, Rect screen) => Live(runner).Where(node =>
        node.GetComponent<Image>() is { Enabled: true, RaycastTarget: true }
        && CanvasRect(node).Overlaps(screen)
        && UiRaycaster.Raycast(runner.Game, runner.Game.Camera.WorldToScreen(node.WorldCenter)) is { } hit && (hit == node || IsAncestor(node, hit))
        && CanvasGroupState.Of(node) is { BlocksRaycasts: true, Interactable: true, Alpha: > 0.5f }
        && (node.GetComponent<Button>() is { IsInteractable: true }
            || node.GetComponent<Item>() is { canDrag: true }
            || node.GetComponents<Component>().Any(c => c is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler && c is not Button && c is not Item)));

    private static IEnumerable<Node> Live(GameRunner runner)
    {
        var stack = new Stack<Node>(runner.Game.Scenes.AllRoots());
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.IsDestroyed || !node.ActiveInHierarchy)
            {
                continue;
            }

            yield return node;
            foreach (var child in node.Children)
            {
                stack.Push(child);
            }
        }
    }

    private static bool IsAncestor(Node ancestor, Node node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Rect Screen(GameRunner runner)
    {
        var size = runner.Game.Camera.ScreenSize;
        float half = HalfHeight * size.X / size.Y;
        return new Rect(-half, -HalfHeight, half, HalfHeight);
    }

    /// <summary>The node's rectangle, turned and scaled as drawn, as an upright box in canvas units about the screen's centre.</summary>
    private static Rect CanvasRect(Node node)
    {
        var (min, size) = node.LocalRect;
        Vector2[] corners = [min, min + size with { Y = 0f }, min + size, min + size with { X = 0f }];
        var points = corners.Select(c => node.TransformPoint(c) * Canvas.UnitsPerWorld).ToArray();
        return new Rect(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    /// <summary>
    /// Follows every picture of the scene frame by frame: one that moves about at some time in the scene (slides
    /// in, leaves, is parked for later; turning or growing in place is not moving) must never stand still
    /// partly on screen. Pictures clipped by a window
    /// (the thumbnail row) and the hands are left out.
    /// </summary>
    private sealed class ParkedWatch
    {
        private string? scene;
        private readonly Dictionary<Node, (Vector2 At, int Still, bool Moved)> seen = [];
        private readonly Dictionary<Node, Rect> restingPartlyOn = [];

        public void Frame(GameRunner runner, Rect screen, SortedSet<string> faults)
        {
            if (runner.SceneName != scene)
            {
                SceneOver(faults);
                scene = runner.SceneName;
            }

            foreach (var node in Live(runner).Where(n => n.GetComponent<Image>() is { Enabled: true, Sprite: not null, Alpha: > 0.05f } && !IsClipped(n) && !IsHint(n)))
            {
                var rect = CanvasRect(node);
                var at = node.WorldCenter;
                var (last, still, moved) = seen.TryGetValue(node, out var was) ? was : (at, 0, false);
                bool moving = at != last;
                (still, moved) = moving ? (0, true) : (still + 1, moved);
                seen[node] = (at, still, moved);
                if (still == RestFrames && rect.Overlaps(screen) && !screen.Holds(rect) && CanvasGroupState.Of(node).Alpha > 0.05f)
                {
                    restingPartlyOn.TryAdd(node, rect);
                }
            }
        }

        public void SceneOver(SortedSet<string> faults)
        {
            foreach (var (node, rect) in restingPartlyOn.Where(r => seen[r.Key].Moved))
            {
                faults.Add($"{scene}: \"{node.Name}\" rests partly on screen at {rect}");
            }

            seen.Clear();
            restingPartlyOn.Clear();
        }

        // The hint hand and the autoplay's own hand point at things; they are not parked.
        private static bool IsHint(Node node)
        {
            for (var up = node; up is not null; up = up.Parent)
            {
                if (up.Name is "Hint" or "Autoplay")
                {
                    return true;
                }
            }

            return false;
        }

        private static bool IsClipped(Node node)
        {
            for (var up = node.Parent; up is not null; up = up.Parent)
            {
                if (up.GetComponent<RectMask>() is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public float Width => Right - Left;

        public float Height => Top - Bottom;

        public bool Holds(Rect other) => other.Left >= Left - Slack && other.Right <= Right + Slack
            && other.Bottom >= Bottom - Slack && other.Top <= Top + Slack;

        public bool Overlaps(Rect other) => other.Left < Right - Slack && other.Right > Left + Slack
            && other.Bottom < Top - Slack && other.Top > Bottom + Slack;

        public Rect Grown(float by) => new(Left - by, Bottom - by, Right + by, Top + by);

        /// <summary>The part inside <paramref name="clip"/> (empty, with nothing to overlap, when none is).</summary>
        public Rect Within(Rect clip) => new(MathF.Max(Left, clip.Left), MathF.Max(Bottom, clip.Bottom), MathF.Min(Right, clip.Right), MathF.Min(Top, clip.Top));

        public override string ToString() => $"({Left:0}…{Right:0}, {Bottom:0}…{Top:0})";
    }
}
