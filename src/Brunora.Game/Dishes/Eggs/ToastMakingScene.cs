using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// "ToastMakingScene", the last scene of both egg plates: the player drops two slices of bread into the
/// toaster and presses its lever; the slices sink, brown for 15 s under the progress bar and puffs of
/// smoke, and pop up with a ding. Next goes back to the breakfast table; nothing is stored.
/// </summary>
public sealed class ToastMakingScene : RecipeSceneController
{
    public const string ToasterTargetName = "Toaster";
    public const int SlicesNeeded = 2;

    public const float LeverHintDelay = 0.5f;
    public const float ToasterSoundDelay = 0.3f;
    public const float SinkDepth = 40f;
    public const float SinkSeconds = 0.2f;
    public const float PopSeconds = 0.05f;
    public const float ToastSeconds = 15f;
    public const float NextButtonDelay = 0.75f;

    /// <summary>The toaster; the first hint points at it.</summary>
    public Node? toaster;

    /// <summary>The lever's button, bound to <see cref="LeverClicked"/>; locked until both slices are in.</summary>
    public Button? toasterLever;

    /// <summary>The slices shown in the toaster, hidden: entry i for the (i + 1)-th slice in; each has its toasted layer (clear) as child 0.</summary>
    public List<Node> breadSlices = [];

    /// <summary>The smoke puff over the toaster; its alpha rests at 0.</summary>
    public Node? smoke;

    /// <summary>The toasting progress bar (hidden), its fill and its marker.</summary>
    public Node? progressBar;
    public Node? progressBarFiller;
    public Node? progressBarFillerItem;

    public AudioClip? placeSound;
    public AudioClip? leverSound;
    public AudioClip? toasterSound;
    public AudioClip? dingSound;

    // Where things stand is the builder's; it sets these.

    /// <summary>Local y of the lever pressed down, and up.</summary>
    public float leverDownY;

    /// <inheritdoc cref="leverDownY"/>
    public float leverUpY;

    /// <summary>Where the hints end at the toaster and show the lever, world units.</summary>
    public Vector3 toasterHintToOffset;

    /// <inheritdoc cref="toasterHintToOffset"/>
    public Vector3 leverHintOffset;

    private int sliceCount;

    public ToastMakingScene()
        : base(HelpDelay)
    {
    }

    /// <summary>Slices already in the toaster.</summary>
    public int SliceCount => sliceCount;

    /// <summary>The hint shows a slice the way into the toaster, once.</summary>
    protected override void StartScene()
    {
        if (help is not null && toaster is not null)
        {
            ShowHelp(help.Node.Position, toaster, Vector3.Zero, toasterHintToOffset);
        }
    }

    public override void ItemOnTriggerEnter(Node interactWith)
    {
        ArgumentNullException.ThrowIfNull(interactWith);
        if (selectedItem is { canDrag: true } && interactWith.Name == ToasterTargetName && sliceCount < breadSlices.Count)
        {
            help?.StopHelp();
            PutSliceInToaster();
        }
    }

    /// <summary>The slice leaves the finger and shows in the toaster; with both in, the lever unlocks and blinks.</summary>
    public void PutSliceInToaster()
    {
        if (selectedItem is { } slice)
        {
            slice.EnableDrag(false);
            slice.Node.SetActive(false);
        }

        breadSlices[sliceCount].SetActive(true);
        sliceCount++;
        sfx?.PlaySoundEffect(placeSound);
        if (sliceCount == SlicesNeeded && toasterLever is not null)
        {
            toasterLever.Interactable = true;
            if (help is not null)
            {
                help.Node.Position = toasterLever.Node.Position + leverHintOffset;
                help.ShowBlinkHelp(LeverHintDelay);
            }
        }
    }

    /// <summary>The lever goes down: the slices sink and brown over 15 s with smoke and the progress bar.</summary>
    public void LeverClicked()
    {
        var lever = toasterLever ?? throw new InvalidOperationException("The toaster scene has no lever.");
        if (!lever.Interactable)
        {
            return;
        }

        help?.StopHelp();
        sfx?.PlaySoundEffect(leverSound);
        sfx?.PlaySoundEffect(toasterSound, ToasterSoundDelay);
        lever.Interactable = false;
        lever.Node.LocalPosition = new Vector3(lever.Node.LocalPosition.X, leverDownY, 0f);
        foreach (var slice in breadSlices)
        {
            slice.TweenLocalMoveY(slice.LocalPosition.Y - SinkDepth, SinkSeconds);
            if (slice.ChildCount > 0 && slice.GetChild(0).GetComponent<Image>() is { } toasted)
            {
                toasted.TweenAlpha(1f, ToastSeconds);
            }
        }

        InvokeRepeating(SmokeAnimation, SmokePuff.FirstDelay, SmokePuff.Interval);
        Progress.Run(ToastSeconds, DoneToasting);
    }

    /// <summary>One puff of smoke over the toaster (repeating call "SmokeAnimation").</summary>
    public void SmokeAnimation()
    {
        if (smoke is not null)
        {
            SmokePuff.Toaster.Play(smoke);
        }
    }

    /// <summary>Ding: the lever comes up, the toast pops up, and the next button follows.</summary>
    public void DoneToasting()
    {
        Progress.Hide();
        CancelInvoke(nameof(SmokeAnimation));
        sfx?.PlaySoundEffect(dingSound);
        if (toasterLever is not null)
        {
            var lever = toasterLever.Node;
            lever.LocalPosition = new Vector3(lever.LocalPosition.X, leverUpY, 0f);
        }

        foreach (var slice in breadSlices)
        {
            slice.TweenLocalMoveY(slice.LocalPosition.Y + SinkDepth, PopSeconds);
        }

        Invoke(ShowNextButton, NextButtonDelay);
    }

    public void ShowNextButton() => settingsButton?.ShowNextButton(SceneNames.Selection, true);

    private CookingProgress Progress => new(
        progressBar ?? throw new InvalidOperationException("The toaster scene has no progress bar."),
        progressBarFiller ?? throw new InvalidOperationException("The toaster scene has no progress fill."),
        progressBarFillerItem ?? throw new InvalidOperationException("The toaster scene has no progress marker."));
}
