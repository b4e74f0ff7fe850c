using Brunora.Engine.Events;
using Brunora.Engine.Scene;
using Brunora.Game.Ads;
using Brunora.Game.Framework;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Framework.Flow;

namespace Brunora.Game.Shell.Dialogs;

/// <summary>
/// The scene's yes/no dialogs (home, restart, rate, exit, watch video), one at a time. While one is up
/// all sound is held and game time stands still; every dialog button lets both go before it acts.
/// </summary>
public sealed class DialogsScript : Component
{
    /// <summary>How long the watch-video dialog waits for the network, at most: the frame stands still meanwhile.</summary>
    public static readonly TimeSpan ConnectivityTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The toast shown when the connectivity check fails.</summary>
    public const string NoInternetToast = "Error! Internet not Connected";

    /// <summary>The store link of the game's own page; the package id follows.</summary>
    public const string StorePagePrefix = "market://details?id=";

    private const string LogCategory = "Dialogs";

    /// <summary>Leave to the main menu? Yes: <see cref="HomeClicked"/>.</summary>
    public Node? mainMenuDialog;

    /// <summary>Start this scene again? Yes: <see cref="RestartClicked"/>.</summary>
    public Node? restartDialog;

    /// <summary>Rate the game? Yes: <see cref="RateClicked"/>.</summary>
    public Node? rateDialog;

    /// <summary>Quit the game? Yes: <see cref="ExitClicked"/>.</summary>
    public Node? exitDialog;

    /// <summary>Watch a video for a reward? Yes: <see cref="WatchVideoClicked"/>.</summary>
    public Node? watchVideoDialog;

    /// <summary>Run when the restart is confirmed, before the scene loads again (the hub clears its table here).</summary>
    public readonly EventList additionalEventOnRestart = new();

    private Node? visibleDialog;
    private Action? onVideoSuccessEvent;

    // True from showing a dialog until a button lets the game go, so leaving the scene meanwhile
    // cannot strand the next scene with frozen time and no sound.
    private bool holdsGame;

    /// <summary>Whether one of the dialogs is on screen.</summary>
    public bool IsShowingDialog => visibleDialog is { ActiveSelf: true };

    public void ShowMainMenuDialog() => ShowDialog(mainMenuDialog);

    public void ShowRestartDialog() => ShowDialog(restartDialog);

    public void ShowRateDialog() => ShowDialog(rateDialog);

    public void ShowExitDialog() => ShowDialog(exitDialog);

    /// <summary>
    /// Offers a video for a reward when the network answers, or else when a video has already loaded;
    /// otherwise shows nothing. <paramref name="onSuccessEvent"/> runs once the video has been watched.
    /// </summary>
    public void ShowWatchVideoDialog(Action onSuccessEvent)
    {
        ArgumentNullException.ThrowIfNull(onSuccessEvent);
        if (!CheckForInternetConnection() && !Game.Ads.IsVideoAdAvailabe())
        {
            return;
        }

        ShowDialog(watchVideoDialog);
        onVideoSuccessEvent = onSuccessEvent;
    }

    /// <summary>Goes to the main menu through the loading screen, asking that pass for a full-screen ad.</summary>
    public void HomeClicked()
    {
        OnButtonClick();
        Game.LoadThroughLoadingScreen(SceneNames.MainMenu, showAd: true);
    }

    /// <summary>Loads the scene on screen again, directly, from its start state.</summary>
    public void RestartClicked()
    {
        OnButtonClick();
        additionalEventOnRestart.Invoke(e => Game.Log.Error(LogCategory, $"A restart call of '{Node.PathName}' failed: {e}"));
        Game.Scenes.LoadScene(Game.Scenes.ActiveSceneIndex);
    }

    /// <summary>Closes any open dialog and opens the game's store page.</summary>
    public void RateClicked()
    {
        OnButtonClick();
        Game.OpenLinkOut(StorePagePrefix + Game.Deployment.PackageId, LogCategory);
    }

    public void ExitClicked()
    {
        OnButtonClick();
        Game.Platform.Quit();
    }

    public void NoClicked() => OnButtonClick();

    /// <summary>Asks the ads layer for the video; the reward callback given with the dialog goes along.</summary>
    public void WatchVideoClicked()
    {
        OnButtonClick();
        if (onVideoSuccessEvent is { } onSuccess)
        {
            Game.Ads.ShowRewardedVideoAd(onSuccess, showToast: true);
        }
    }

    /// <summary>Stops game time until a dialog button lets it go.</summary>
    public void Pause() => Game.Clock.TimeScale = 0f;

    /// <summary>
    /// Whether the deployment's probe page answers within <see cref="ConnectivityTimeout"/>; when it does
    /// not, says so with a toast. Blocks the frame for as long as the check takes.
    /// </summary>
    public bool CheckForInternetConnection()
    {
        if (Game.Platform.IsReachable(ConnectivityTimeout))
        {
            return true;
        }

        if (Game.Scenes.Find(ShowToast.NodeName)?.GetComponent<ShowToast>() is { } toast)
        {
            toast.showToastOnUiThread(NoInternetToast);
        }
        else
        {
            Game.Log.Warn(LogCategory, $"No \"{ShowToast.NodeName}\" node to tell the player there is no internet.");
        }

        return false;
    }

    protected override void OnDestroy()
    {
        if (holdsGame)
        {
            LetGameGo();
        }
    }

    private void ShowDialog(Node? dialog)
    {
        if (dialog is null)
        {
            Game.Log.Warn(LogCategory, $"'{Node.PathName}' has no such dialog; nothing shown.");
            return;
        }

        OnDialogVisible();
        // Over everything else on the canvas, so nothing built after the dialogs shows through or takes a press.
        Node.SetAsLastSibling();
        dialog.SetActive(true);
        visibleDialog = dialog;
        Pause();
        holdsGame = true;
    }

    private void OnDialogVisible()
    {
        Game.Audio.Paused = true;
        visibleDialog?.SetActive(false);
    }

    private void OnButtonClick()
    {
        LetGameGo();
        visibleDialog?.SetActive(false);
    }

    private void LetGameGo()
    {
        Game.Clock.TimeScale = 1f;
        Game.Audio.Paused = false;
        holdsGame = false;
    }
}
