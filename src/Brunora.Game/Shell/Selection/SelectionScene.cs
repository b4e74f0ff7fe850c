using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// The breakfast hub: one button per dish, each finished dish shown in its button's place, and the
/// celebration once all five are done. It keeps "Done Items": while the hub is on screen it borrows the
/// finished dishes into its own layout and hands them back, made persistent, whenever the hub ends (a
/// recipe, home, back), so a finished dish stays done until the game is closed. Restart on the hub is the
/// one way to start over: once its dialog is confirmed the table is cleared.
/// </summary>
public sealed class SelectionScene : Component
{
    /// <summary>Seconds after the hub starts before the rate dialog opens, on the starts that show it.</summary>
    public const float RateDialogDelay = 0.65f;

    /// <summary>Seconds before the first tag pulses; each later tag waits <see cref="TagStagger"/> more.</summary>
    public const float TagDelay = 1f;

    public const float TagStagger = 0.1f;

    public const float TagPulseSeconds = 0.5f;

    public const float TagStartScale = 0.8f;

    /// <summary>Seconds after the sweet question opens before the answer chosen last time hops: once the panel is in.</summary>
    public const float RememberedHopDelay = 0.35f;

    // The dish buttons; each one's child 1 marks the place, scale and pivot of its finished dish.
    public Node? juice;
    public Node? pancake;
    public Node? milk;
    public Node? cereal;
    public Node? eggs;

    /// <summary>Shown when the eggs are done: children "Fried" (one per shape), "Omelette" and "Sausages" (one per set).</summary>
    public Node? eggsPlate;

    /// <summary>The node "Done Items", found or made when the hub starts.</summary>
    public Node? doneItems;

    /// <summary>The full-screen cover raised when a dish is chosen.</summary>
    public Node? blackBg;

    /// <summary>Pulse in turn while the breakfast is not finished.</summary>
    public List<Node> tags = [];

    /// <summary>Asks fried egg or omelette.</summary>
    public Node? eggSelectionDialog;

    /// <summary>Asks pancakes or muffins.</summary>
    public Node? sweetSelectionDialog;

    public Node? rays;
    public Node? glitterParticles;
    public Node? finalMenu;
    public Node? settingsButton;
    public DialogsScript? dialogs;

    /// <summary>Heard when the hub opens as the celebration.</summary>
    public AudioClip? celebrationSound;

    /// <summary>The button of the maker's other games (it opens their store page and panel); shown only with the celebration.</summary>
    public Node? moreGames;

    private Node? finalJuice;
    private Node? finalPancake;
    private Node? finalMilk;
    private Node? finalCereal;
    private Node? finalEggs;
    private Sfx? sfx;
    private int finalItemCount;

    /// <summary>How many finished dishes the hub found when it started.</summary>
    public int FinalItemCount => finalItemCount;

    protected override void Start()
    {
        Game.Scenes.SceneUnloading += PutDishesAway;
        dialogs?.additionalEventOnRestart.Add(ClearTable);
        doneItems = DoneItems.FindOrCreate(Game);
        sfx = Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
        moreGames?.SetActive(false);

        finalJuice = TakeFinishedDish(DoneItems.FinalJuice, juice);
        finalPancake = TakeFinishedDish(DoneItems.FinalPancake, pancake);
        finalMilk = TakeFinishedDish(DoneItems.FinalMilk, milk);
        finalCereal = TakeFinishedDish(DoneItems.FinalCereal, cereal);
        finalEggs = TakeEggPlate();

        if (finalItemCount == DoneItems.DishNames.Count)
        {
            Celebrate();
        }
        else
        {
            AnimateTags();
        }

        var settings = Game.Settings;
        int rateCount = settings.GetInt(SettingsKeys.RateCount, 0);
        if (rateCount % 2 == 0 && settings.GetInt(SettingsKeys.IsFromGamePlay, 0) == 1)
        {
            Invoke(ShowRateDialog, RateDialogDelay);
        }

        settings.SetInt(SettingsKeys.RateCount, rateCount + 1);
        settings.SetInt(SettingsKeys.IsFromGamePlay, 1);
    }

    public void JuiceClicked() => OnNextClick(SceneNames.FruitCutting);

    /// <summary>Opens the sweet question; the answer chosen last time gives a little hop (the answers are named as it is kept).</summary>
    public void PancakeClicked()
    {
        if (sweetSelectionDialog is null)
        {
            return;
        }

        sweetSelectionDialog.SetActive(true);
        string last = Game.Settings.GetString(SettingsKeys.Sweet, SettingsKeys.DefaultSweet);
        sweetSelectionDialog.FindDeep(last)?.TweenScale(Vector3.One, TagPulseSeconds).From(TagStartScale)
            .SetEase(Ease.OutBounce).SetDelay(RememberedHopDelay);
    }

    public void PancakesClicked() => StartSweet(SettingsKeys.DefaultSweet, SceneNames.PancakeIngredients);

    public void MuffinsClicked() => StartSweet(SettingsKeys.Muffins, SceneNames.MuffinIngredients);

    public void SweetCrossClicked() => sweetSelectionDialog?.SetActive(false);

    public void MilkClicked() => OnNextClick(SceneNames.MilkSelection);

    public void CerealClicked() => OnNextClick(SceneNames.Cereal);

    public void EggsClicked() => eggSelectionDialog?.SetActive(true);

    public void FryClicked() => OnNextClick(SceneNames.EggFry);

    public void OmeletteClicked() => OnNextClick(SceneNames.OmeletteMaking);

    public void CrossClicked() => eggSelectionDialog?.SetActive(false);

    // The answer is kept, so the question remembers it next time (also after a restart of the app).
    private void StartSweet(string answer, string firstScene)
    {
        Game.Settings.SetString(SettingsKeys.Sweet, answer);
        OnNextClick(firstScene);
    }

    /// <summary>Starts a recipe: the finished dishes go back under "Done Items", which survives the trip.</summary>
    public void OnNextClick(string sceneName)
    {
        sfx?.PlayButtonSound();
        blackBg?.SetActive(true);
        PutDishesAway();
        Game.Settings.SetInt(SettingsKeys.IsFromGamePlay, 1);
        Game.LoadThroughLoadingScreen(sceneName, showAd: true);
    }

    /// <summary>The finished dishes go back under "Done Items", hidden, and it is made persistent.</summary>
    public void PutDishesAway()
    {
        foreach (var dish in FinishedDishes)
        {
            ResetDoneItem(dish);
        }

        SetNotToDestroyItem(doneItems);
    }

    /// <summary>The restart's start over: every finished dish is thrown away, so the hub comes back empty.</summary>
    public void ClearTable()
    {
        foreach (var dish in FinishedDishes)
        {
            dish?.Destroy();
        }

        if (doneItems is not null)
        {
            foreach (var dish in doneItems.Children.ToArray())
            {
                dish.Destroy();
            }
        }

        finalJuice = finalPancake = finalMilk = finalCereal = finalEggs = null;
        finalItemCount = 0;
    }

    protected override void OnDestroy()
    {
        Game.Scenes.SceneUnloading -= PutDishesAway;
        dialogs?.additionalEventOnRestart.Remove(ClearTable);
    }

    private Node?[] FinishedDishes => [finalJuice, finalPancake, finalMilk, finalCereal, finalEggs];

    private void PutDishesAway(string endingScene) => PutDishesAway();

    /// <summary>
    /// Puts <paramref name="finalItem"/> where <paramref name="menuItem"/>'s child 1 is: beside the button
    /// (at its sibling index), with that child's scale and pivot.
    /// </summary>
    public void SetUpFinalItem(Node finalItem, Node menuItem)
    {
        ArgumentNullException.ThrowIfNull(finalItem);
        ArgumentNullException.ThrowIfNull(menuItem);
        var placeholder = menuItem.GetChild(1);
        finalItem.SetParent(menuItem.Parent, keepWorld: false);
        finalItem.SiblingIndex = menuItem.SiblingIndex;
        finalItem.LocalScale = placeholder.LocalScale;
        finalItem.Pivot = placeholder.Pivot;
        finalItem.Position = placeholder.Position;
        finalItem.SetActive(true);
        finalItemCount++;
    }

    /// <summary>Hands a borrowed dish back to "Done Items", in place and hidden; nothing for a dish not done.</summary>
    public void ResetDoneItem(Node? item)
    {
        if (item is null or { IsDestroyed: true } || doneItems is null)
        {
            return;
        }

        item.SetParent(doneItems, keepWorld: true);
        item.SetActive(false);
    }

    /// <summary>Makes <paramref name="item"/> a root that survives scene loads.</summary>
    public void SetNotToDestroyItem(Node? item)
    {
        if (item is null)
        {
            return;
        }

        item.SetParent(null, keepWorld: true);
        Game.Scenes.DontDestroyOnLoad(item);
    }

    /// <summary>One pulse of every tag, staggered, then again after (tags − 1) s for as long as the hub is shown.</summary>
    public void AnimateTags()
    {
        for (int i = 0; i < tags.Count; i++)
        {
            tags[i].TweenScale(Vector3.One, TagPulseSeconds).From(TagStartScale)
                .SetEase(Ease.OutBounce).SetDelay(TagDelay + TagStagger * i);
        }

        Invoke(AnimateTags, Math.Max(tags.Count - 1, 1));
    }

    public void ShowRateDialog() => dialogs?.ShowRateDialog();

    private Node? TakeFinishedDish(string finalName, Node? button)
    {
        if (button is null || doneItems?.Find(finalName) is not { } dish)
        {
            return null;
        }

        button.SetActive(false);
        SetUpFinalItem(dish, button);
        TakeNoPresses(dish);
        return dish;
    }

    // A dish on the table is to be looked at: its toppings, still movable from the dressing table, stay put.
    private static void TakeNoPresses(Node dish)
    {
        var group = dish.GetComponent<CanvasGroup>() ?? dish.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
    }

    // The plate the recipe made stays hidden under the eggs button; the hub's own plate shows the choices.
    private Node? TakeEggPlate()
    {
        if (eggs is null || doneItems?.Find(DoneItems.FinalEggs) is not { } plate)
        {
            return null;
        }

        eggs.SetActive(false);
        plate.SetParent(eggs, keepWorld: true);
        if (eggsPlate is not null)
        {
            eggsPlate.SetActive(true);
            var settings = Game.Settings;
            if (settings.GetString(SettingsKeys.Egg, SettingsKeys.DefaultEgg) == SettingsKeys.DefaultEgg)
            {
                ShowChoice(eggsPlate.Find("Fried"), settings.GetInt(SettingsKeys.EggShape, SettingsKeys.DefaultChoice));
            }
            else
            {
                eggsPlate.Find("Omelette")?.SetActive(true);
            }

            ShowChoice(eggsPlate.Find("Sausages"), settings.GetInt(SettingsKeys.Sausage, SettingsKeys.DefaultChoice));
        }

        finalItemCount++;
        return plate;
    }

    // Choice n (from 1) of a group; a number the group does not have shows nothing rather than failing the hub.
    private void ShowChoice(Node? group, int number)
    {
        if (group is null)
        {
            return;
        }

        if (number >= 1 && number <= group.ChildCount)
        {
            group.GetChild(number - 1).SetActive(true);
        }
        else
        {
            Game.Log.Warn("Selection", $"'{group.PathName}' has no choice {number}.");
        }
    }

    private void Celebrate()
    {
        settingsButton?.SetActive(false);
        finalMenu?.SetActive(true);
        moreGames?.SetActive(true);
        rays?.SetActive(true);
        glitterParticles?.SetActive(true);
        sfx?.PlaySoundEffect(celebrationSound);
        // The ribbon and its stars hang where the banner strip is: the banner steps aside for the
        // celebration, as it does for every dish's next button.
        Game.Ads.HideBanner();
        Game.Ads.ShowInterstitialAd();
    }
}
