using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Game.Ads;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Effects;
using Brunora.Game.Framework.Hints;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Screenshots;

namespace Brunora.Game.Shell.Navigation;

/// <summary>
/// What every scene with a settings button has around its own content: the sound player, the hint hand,
/// the settings button with its menu and back button, the next button, the photo panel, the dialogs,
/// the toast node and the black cover, drawn in that order over the scene. A kitchen scene's builder
/// builds its own content, then the chrome, then its controller with <see cref="AddController{T}"/>:
/// <code>
/// var canvas = SceneCanvas.Create(game);
/// var bowl = canvas.Add("Bowl")…;                       // the scene's own content
/// var chrome = SceneChrome.Build(canvas);
/// var scene = chrome.AddController&lt;CerealScene&gt;(c =&gt; c.bowl = bowl);
/// chrome.SettingsButton.additionalEventOnNextClick.Add(scene.OnNextClick);   // a scene that ends a dish
/// </code>
/// </summary>
public sealed class SceneChrome
{
    // Canvas units the cover reaches past the canvas on each axis (half on each side).
    private const float CoverOverhang = 2000f;

    private SceneChrome(Sfx sfx, Help hint, SettingsButton settingsButton, DialogsScript dialogs, ScreenShotScript screenShot, ShowToast toast)
    {
        Sfx = sfx;
        Help = hint;
        SettingsButton = settingsButton;
        Dialogs = dialogs;
        ScreenShot = screenShot;
        Toast = toast;
    }

    /// <summary>The scene's sound player, on the root node "Sfx".</summary>
    public Sfx Sfx { get; }

    /// <summary>The hint hand on the node "Hint", its hand picture "Hand" its first child (hidden).</summary>
    public Help Help { get; }

    /// <summary>The settings button; its fields hold the next and back buttons and the cover.</summary>
    public SettingsButton SettingsButton { get; }

    public DialogsScript Dialogs { get; }

    public ScreenShotScript ScreenShot { get; }

    public ShowToast Toast { get; }

    /// <summary>What a step that works answers with, over the scene's own content and under the rest.</summary>
    public Pops? Pops { get; private init; }

    /// <summary>
    /// Builds the chrome on <paramref name="canvas"/>. Call it after the scene's own content, so the chrome
    /// draws over it; its last child, the cover, stays on top of everything (a held item rises just below it).
    /// </summary>
    public static SceneChrome Build(Node canvas, SceneChromeOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        options ??= SceneChromeOptions.Default;
        // Nothing wakes before every field is set, even when called outside a scene load.
        using var scope = canvas.Game.BeginBuild();
        var sfx = Sfx.CreateNode(canvas.Game);
        var pops = Pops.Build(canvas, sfx, canvas.Game.Resources().LoadSound(SoundNames.DishDone));
        var nudge = BuildHint(canvas);
        var help = nudge.help!;

        var settings = SettingsMenuLayout.Build(canvas, options.MenuButtons);
        NextButtonLayout.Build(canvas, settings);
        nudge.nextButton = settings.nextButton;
        settings.screenShot = ScreenshotPanelLayout.Build(canvas);
        settings.dialogs = DialogsLayout.Build(canvas);
        var back = settings.dialogs.Node.Attach<BackOpensHomeDialog>();
        back.dialogs = settings.dialogs;
        back.sfx = sfx;
        var toast = ToastLayout.Build(canvas);
        settings.pops = pops;
        settings.blackBg = canvas.Add("Black Cover").Stretched().Picture(ChromeArt.Black, nativeSize: false, raycast: true);
        // The canvas stops at 21:9; a wider window shows past its sides, and the fade covers that too.
        settings.blackBg.SizeDelta = new System.Numerics.Vector2(CoverOverhang, CoverOverhang);
        return new SceneChrome(sfx, help, settings, settings.dialogs, settings.screenShot, toast) { Pops = pops };
    }

    /// <summary>
    /// The hint hand, on the node "Hint" with its hand picture "Hand" as its first child (hidden), and the
    /// idle nudge beside it; scenes without the rest of the chrome build just this, over their content.
    /// </summary>
    public static IdleNudge BuildHint(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var hint = canvas.Add("Hint").Sized(10f, 10f);
        hint.Add("Hand").Pivoted(34f / 170f, 1f - 42f / 200f).Picture(ChromeArt.Hand).Inactive();
        var nudge = hint.Attach<IdleNudge>();
        nudge.help = hint.Attach<Help>();
        return nudge;
    }

    /// <summary>The scene's idle nudge, for a builder that adds the choices its scene waits on.</summary>
    public IdleNudge Nudge => Help.Node.GetComponent<IdleNudge>()!;

    /// <summary>
    /// Makes the scene manager node with the scene's controller, joined to this chrome's hint hand and
    /// settings button and given the game's pick, drop, slide-in and slide-out sounds, which
    /// <paramref name="configure"/> may change along with the scene's own fields before anything wakes.
    /// </summary>
    public T AddController<T>(Action<T>? configure = null) where T : RecipeSceneController, new()
    {
        var game = SettingsButton.Game;
        using var scope = game.BeginBuild();
        var controller = game.CreateRoot(ItemMessages.Receiver).AddComponent<T>();
        var resources = game.Resources();
        controller.help = Help;
        controller.pops = Pops;
        controller.settingsButton = SettingsButton;
        controller.itemPickSound = resources.LoadSound(SoundNames.ItemPickUp);
        controller.itemDropSound = resources.LoadSound(SoundNames.ItemDrop);
        controller.itemInSound = resources.LoadSound(SoundNames.SlideIn);
        controller.itemOutSound = resources.LoadSound(SoundNames.SlideOut);
        configure?.Invoke(controller);
        return controller;
    }
}
