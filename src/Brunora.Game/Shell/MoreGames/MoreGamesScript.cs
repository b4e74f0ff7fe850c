using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Shell.MoreGames;

/// <summary>
/// The more-games button, whose icon shows the maker's other games in turn (one step every 0.85 s), and
/// the panel listing them. The button opens the store's search page for the maker and shows the panel;
/// each entry opens its own store page; the close button slides the panel down and away.
/// </summary>
public sealed class MoreGamesScript : Component
{
    /// <summary>Seconds between two icons on the button.</summary>
    public const float IconSeconds = 0.85f;

    /// <summary>Where the close button sends the panel, in local y.</summary>
    public const float ClosedY = -950f;

    public const float CloseSeconds = 0.5f;

    private const string LogCategory = "MoreGames";

    /// <summary>The panel; inactive until the button is pressed.</summary>
    public Node? moreGamesUI;

    /// <summary>The panel's scrolling content.</summary>
    public Node? scroll;

    /// <summary>The button's icon.</summary>
    public Image? moregamesImage;

    /// <summary>The icons shown in turn on the button.</summary>
    public Sprite[] icons = [];

    /// <summary>Where the list is scrolled back to once the panel has closed.</summary>
    public Vector2 scrollRectPos;

    private int iconSprNum;
    private Sfx? sfx;

    protected override void Start()
    {
        sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
        InvokeRepeating(ChangeButtonIcon, 0f, IconSeconds);
    }

    /// <summary>Clicks, shows the panel and opens the store's search page for the maker's games.</summary>
    public void MoreGamesClicked()
    {
        sfx?.PlayButtonSound();
        moreGamesUI?.SetActive(true);
        Open(Game.Deployment.MoreGamesUrl);
    }

    /// <summary>Clicks and opens one game's store page.</summary>
    public void GameClicked(string link)
    {
        sfx?.PlayButtonSound();
        Open(link);
    }

    /// <summary>Clicks and slides the panel away; once it is gone the list is scrolled back to its start.</summary>
    public void CloseClicked()
    {
        sfx?.PlayButtonSound();
        if (moreGamesUI is not { } panel)
        {
            return;
        }

        panel.CancelTweens();
        panel.TweenLocalMoveY(ClosedY, CloseSeconds).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            panel.SetActive(false);
            if (scroll is not null)
            {
                scroll.AnchoredPosition = scrollRectPos;
            }
        });
    }

    /// <summary>Shows the next icon on the button, round and round; the first call shows the second icon.</summary>
    public void ChangeButtonIcon()
    {
        if (icons.Length == 0 || moregamesImage is null)
        {
            return;
        }

        iconSprNum = iconSprNum < icons.Length - 1 ? iconSprNum + 1 : 0;
        moregamesImage.Sprite = icons[iconSprNum];
    }

    private void Open(string url) => Game.OpenLinkOut(url, LogCategory);
}
