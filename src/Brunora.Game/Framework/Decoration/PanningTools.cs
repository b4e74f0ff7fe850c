using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// The tool panel for added decorations, on the panel's node (shown and hidden by switching that node).
/// Its buttons act on <see cref="selectedItem"/>, the decoration touched last; every press plays the
/// button sound first. A press with nothing selected (or a selection already gone) only sounds.
/// </summary>
public sealed class PanningTools : Component
{
    /// <summary>Degrees one rotate press turns, counter-clockwise for left.</summary>
    public const float RotateStep = 5f;

    /// <summary>Scale one zoom press adds or takes away, on x and y.</summary>
    public const float ZoomStep = 0.05f;

    /// <summary>Zooming in goes on while the x scale is below this (so it stops one step above).</summary>
    public const float ZoomInLimit = 1.2f;

    /// <summary>Zooming out goes on while the x scale is above this.</summary>
    public const float ZoomOutLimit = 0.8f;

    // Steps of 0.05 do not add up exactly in floats: 1 + 4 × 0.05 must count as reaching 1.2, not below it.
    private const float Tolerance = 1e-4f;

    /// <summary>The decoration the tools act on; set by <see cref="DecorationSubItem"/> and by a new choice.</summary>
    public Node? selectedItem;

    private Sfx? sfx;

    /// <summary>Removes the selected decoration and hides the panel.</summary>
    public void DeleteClicked()
    {
        PlayButtonSound();
        selectedItem?.Destroy();
        selectedItem = null;
        Node.SetActive(false);
    }

    public void RotateLeftClicked() => Rotate(RotateStep);

    public void RotateRightClicked() => Rotate(-RotateStep);

    /// <summary>Grows the selected decoration by one step while its x scale is below <see cref="ZoomInLimit"/>.</summary>
    public void ZoomInClicked()
    {
        PlayButtonSound();
        if (Selected is { } item && item.LocalScale.X < ZoomInLimit - Tolerance)
        {
            Resize(item, ZoomStep);
        }
    }

    /// <summary>Shrinks the selected decoration by one step while its x scale is above <see cref="ZoomOutLimit"/>.</summary>
    public void ZoomOutClicked()
    {
        PlayButtonSound();
        if (Selected is { } item && item.LocalScale.X > ZoomOutLimit + Tolerance)
        {
            Resize(item, -ZoomStep);
        }
    }

    private Node? Selected => selectedItem is { IsDestroyed: false } item ? item : null;

    private void Rotate(float degrees)
    {
        PlayButtonSound();
        if (Selected is { } item)
        {
            var angles = item.LocalEulerAngles;
            item.LocalEulerAngles = angles with { Z = angles.Z + degrees };
        }
    }

    // The z scale becomes 0; flat pictures ignore it.
    private static void Resize(Node item, float step)
    {
        var scale = item.LocalScale;
        item.LocalScale = new Vector3(scale.X + step, scale.Y + step, 0f);
    }

    // Found on first use: the panel usually starts hidden, so it may never have started.
    private void PlayButtonSound() => (sfx ??= FindSfx())?.PlayButtonSound();

    private Sfx? FindSfx() => Game.Scenes.Find(Sfx.NodeName)?.GetComponent<Sfx>();
}
