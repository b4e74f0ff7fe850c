using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// Lets the player eat the finished food: put it on the food's node (a raycast target). While the
/// <see cref="eatNow"/> prompt pulses, each press leaves a bite mark where the pointer went down, drawn
/// beneath the tray's other children, with a crunch; the first bite hides the prompt.
/// </summary>
public sealed class EatingScript : Component, IPointerDownHandler
{
    private const float PromptScale = 1.1f;
    private const float PromptPulseSeconds = 0.2f;

    /// <summary>Where the bite marks go.</summary>
    public Node? tray;

    /// <summary>Resource path of the prefab of one bite mark; its builder places it in the tray's local layout.</summary>
    public string bitePrefab = "";

    public AudioClip? biteSound;

    public Sfx? sfx;

    /// <summary>The prompt that invites the player to eat.</summary>
    public Node? eatNow;

    protected override void Start()
    {
        if (eatNow is null)
        {
            return;
        }

        eatNow.SetActive(true);
        eatNow.TweenScale(PromptScale, PromptPulseSeconds).SetLoops(-1, LoopType.PingPong);
    }

    public void OnPointerDown(PointerEventData eventData) => Bite(eventData);

    /// <summary>Leaves a bite mark under the pointer of <paramref name="eventData"/>, plays the bite and hides the prompt.</summary>
    public void Bite(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The camera looks straight at the canvas, so the point on this node's plane shares its z.
        var world = Game.Camera.ScreenToWorld(eventData.Position);
        if (tray is not null && Game.Prefabs.Instantiate(bitePrefab, tray) is { } bite)
        {
            bite.SetAsFirstSibling();
            bite.Position = new Vector3(world, Node.Position.Z);
        }

        sfx?.PlaySoundEffect(biteSound);
        eatNow?.SetActive(false);
    }
}
