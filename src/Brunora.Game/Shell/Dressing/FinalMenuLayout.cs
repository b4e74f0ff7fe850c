using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Shell.Dressing;

/// <summary>
/// The celebration's banner and menu, hidden until all five dishes are done: the "well done" ribbon
/// across the top of the wall and, under it, the tray with home, play again, social page, camera and rate.
/// </summary>
internal static class FinalMenuLayout
{
    public const string NodeName = "Final Menu";
    public const string MenuName = "Menu";
    public const string PlayAgain = "Play Again";

    // Button centres on the 760×210 tray, from its centre: five 130-unit buttons, 20 apart. The tray is
    // shown at 1.1, so each button is 143 across: big enough for a small finger.
    private static readonly float[] ButtonX = [-300f, -150f, 0f, 150f, 300f];
    private const float ButtonY = 3f;
    private const float TrayScale = 1.1f;

    /// <summary>The hidden menu; the scene gives it its settings button once the chrome is built over it.</summary>
    public static FinalMenu Build(Node canvas)
    {
        var root = canvas.Add(NodeName).Stretched();
        root.Add("Ribbon").Anchored(0.5f, 1f).At(0f, -125f).Picture(HubArt.Ribbon);
        var tray = root.Add("Tray").Anchored(0.5f, 1f).At(0f, -340f).Picture(HubArt.FinalMenuTray).Scaled(TrayScale);
        var menu = tray.Add(MenuName);
        var finalMenu = root.Attach<FinalMenu>();
        finalMenu.menu = menu;
        AddButton(menu, "Home", "Shared/Ui/home", 0, finalMenu.HomeClicked);
        AddButton(menu, PlayAgain, "Shared/Ui/restart", 1, finalMenu.PlayAgainClicked);
        AddButton(menu, "Like Page", "Shared/Ui/social", 2, finalMenu.LikePageClicked);
        AddButton(menu, "Camera", "Shared/Ui/camera", 3, finalMenu.CameraClicked);
        AddButton(menu, "Rate", "Shared/Ui/rate", 4, finalMenu.RateClicked);
        root.SetActive(false);
        return finalMenu;
    }

    private static void AddButton(Node menu, string name, string art, int slot, Action onClick) =>
        menu.Add(name).At(ButtonX[slot], ButtonY).Picture(art).Clickable(onClick);
}
