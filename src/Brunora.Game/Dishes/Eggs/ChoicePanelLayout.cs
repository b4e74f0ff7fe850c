using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// The panel of round choice buttons that drops in over the stove (the egg molds, the sausage sets),
/// waiting out of view above; buttons "<c>buttonName</c> n", 200 apart, centred.
/// </summary>
internal static class ChoicePanelLayout
{
    public const float Spacing = 200f;

    /// <summary>Local y at which the whole panel (226 tall) is out of view above the 1080-unit screen.</summary>
    public const float HiddenY = 680f;

    /// <summary>Local y the panel drops to, over the pan and under the cooker hood.</summary>
    public const float ShownY = 170f;

    /// <summary>
    /// Builds the panel; each button n (from 1) shows <paramref name="thumb"/>(n) and runs
    /// <paramref name="clicked"/>(n). The buttons are the panel's own children, or with
    /// <paramref name="nested"/> the children of its child "Content"'s child "Buttons".
    /// </summary>
    public static (Node Panel, Node Buttons) Build(Node parent, string name, string buttonName, int count, Func<int, string> thumb, Action<int> clicked,
        bool nested = false)
    {
        var panel = parent.Add(name).Picture("Eggs/panel").At(0f, HiddenY);
        var buttons = nested ? panel.Add("Content").Add("Buttons") : panel;
        float first = -(count - 1) * Spacing / 2f;
        for (int n = 1; n <= count; n++)
        {
            int number = n;
            buttons.Add(buttonName + " " + n.ToString(System.Globalization.CultureInfo.InvariantCulture)).Picture(thumb(n)).At(first + (n - 1) * Spacing, 0f)
                .Clickable(() => clicked(number));
        }

        return (panel, buttons);
    }

    /// <summary>The panel's choice buttons among <paramref name="buttons"/>' children (not its blocker).</summary>
    public static IEnumerable<Node> ButtonsOf(Node buttons, string buttonName)
        => buttons.Children.Where(child => child.Name.StartsWith(buttonName + " ", StringComparison.Ordinal));

    /// <summary>The cover over the buttons once a choice is made (hidden until then).</summary>
    public static Node AddBlocker(Node panel, string name = "Blocker")
        => panel.Add(name).Stretched().Fill(Color.Clear, raycast: true).Inactive();
}
