using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Shell.Selection;

/// <summary>
/// Dims a dish button whose recipe is not in this build of the game and makes it ignore presses, so a
/// child is never sent to a scene that does not exist. The button stays usable when any of
/// <see cref="sceneNames"/> is registered (the eggs button leads to two recipes).
/// </summary>
public sealed class DishAvailability : Component
{
    /// <summary>Alpha of a button that cannot be played yet.</summary>
    public const float DimmedAlpha = 0.5f;

    /// <summary>Greys the button's own picture too, so it reads as switched off on a light panel as well.</summary>
    public static Color DimmedTint => new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>The first scenes the button can lead to.</summary>
    public string[] sceneNames = [];

    /// <summary>Hidden on a dimmed button (its pulsing tag, which would invite a press).</summary>
    public Node? hideWhenDimmed;

    /// <summary>Whether a press on the button can start a recipe.</summary>
    public bool IsAvailable => sceneNames.Any(Game.Scenes.Registry.Contains);

    protected override void Awake()
    {
        if (IsAvailable)
        {
            return;
        }

        var group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        group.Alpha = DimmedAlpha;
        group.Interactable = false;
        if (Node.GetComponent<Image>() is { } picture)
        {
            picture.Color = DimmedTint;
        }

        hideWhenDimmed?.SetActive(false);
    }
}
