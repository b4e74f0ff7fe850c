using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.MoreGames;

/// <summary>
/// The more-games button (the other games' icons in turn, with a badge on its corner) and the panel it
/// opens: a big card per game in a row that a finger drags sideways, and a close button on the corner.
/// The panel is scaled down to fit narrow screens.
/// </summary>
public static class MoreGamesLayout
{
    public const string Button = "MoreGames";
    public const string Panel = "MoreGamesPanel";
    public const string Viewport = "Viewport";
    public const string Content = "Content";
    public const string Close = "Close";

    private const string Art = "Shell/MoreGames/";
    private const float IconScale = 0.7f;
    private const float IconSize = 240f * IconScale;

    // The panel art is 1800 × 1060; its cream body, where the cards scroll, is (68,126)…(1732,978).
    private static readonly Vector2 BodySize = new(1664f, 852f);
    private static readonly Vector2 BodyCenter = new(0f, 530f - (126f + 978f) / 2f);
    private static readonly Vector2 CloseAt = new(1745f - 900f, 530f - 110f);

    private const float CardScale = 1.25f;
    private const float CardGap = 56f;
    private static readonly Vector2 CardSize = new(340f * CardScale, 440f * CardScale);

    private static Color TitleColor => YesNoDialog.TextColor;
    private static readonly Color Dim = Color.FromHex("#2B1A10").WithAlpha(0.6f);

    /// <summary>
    /// The button under <paramref name="buttonParent"/> and the panel (hidden) at the end of
    /// <paramref name="canvas"/>, so it lies over what was built before it.
    /// </summary>
    public static MoreGamesScript Build(Node buttonParent, Node canvas, IReadOnlyList<MoreGame> games)
    {
        ArgumentNullException.ThrowIfNull(games);
        var button = buttonParent.Add(Button).Sized(IconSize, IconSize);
        var script = button.Attach<MoreGamesScript>();
        var icon = button.Add("Icon").Picture(Art + "Icons/" + games[0].Icon).Scaled(IconScale);
        button.Add("Badge").Picture(Art + "badge").At(IconSize / 2f - 14f, IconSize / 2f - 14f);
        button.Fill(Color.Clear, raycast: true).Clickable(script.MoreGamesClicked);

        var resources = canvas.Game.Resources();
        script.moregamesImage = icon.GetComponent<Image>();
        script.icons = [.. games.Select(game => resources.LoadSprite(Art + "Icons/" + game.Icon))];
        (script.moreGamesUI, script.scroll) = BuildPanel(canvas, script, games);
        return script;
    }

    private static (Node Panel, Node Content) BuildPanel(Node canvas, MoreGamesScript script, IReadOnlyList<MoreGame> games)
    {
        var root = canvas.Add(Panel).Stretched();
        var backdrop = root.Add("Backdrop").Sized(4000f, 3400f).At(0f, -1000f).Fill(Dim, raycast: true);
        var frame = root.Add("Frame").Picture(Art + "panel");
        frame.Attach<FitToScreen>();

        var viewport = frame.Add(Viewport).Sized(BodySize.X, BodySize.Y).At(BodyCenter.X, BodyCenter.Y)
            .Fill(Color.Clear, raycast: true);
        viewport.Attach<RectMask>();
        float rowWidth = games.Count * CardSize.X + (games.Count + 1) * CardGap;
        var content = viewport.Add(Content).Sized(rowWidth, BodySize.Y).Anchored(0f, 0.5f).Pivoted(0f, 0.5f).At(0f, 0f);
        viewport.With<ScrollContent>(scroller => scroller.content = content);
        for (int i = 0; i < games.Count; i++)
        {
            float x = CardGap + CardSize.X / 2f + i * (CardSize.X + CardGap) - rowWidth / 2f;
            BuildCard(content, games[i], script).At(x, 20f);
        }

        frame.Add(Close).Picture("Shared/Dialog/close").At(CloseAt.X, CloseAt.Y).Clickable(script.CloseClicked);
        root.With<PanelSlideIn>(slide =>
        {
            slide.backdrop = backdrop.GetComponent<Image>();
            slide.backdropAlpha = Dim.A;
        });
        return (root.Inactive(), content);
    }

    // The card art is 340 × 440 with its stars and green play pill drawn in; the icon's top-left goes
    // at (50, 46). The title sits under the card.
    private static Node BuildCard(Node content, MoreGame game, MoreGamesScript script)
    {
        var card = content.Add(game.Title).Picture(Art + "card").Scaled(CardScale).Clickable(() => script.GameClicked(game.Link));
        card.Add("Icon").Picture(Art + "Icons/" + game.Icon).At(0f, 220f - 166f);
        card.Add("Title").Sized(340f, 50f).At(0f, -220f - 34f).Text(game.Title, 34f, TitleColor);
        return card;
    }
}
