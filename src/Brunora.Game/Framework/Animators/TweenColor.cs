using Brunora.Engine.Graphics;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// Blends all four channels from <see cref="startingColor"/> to <see cref="endColor"/> (the blend clamped
/// to 0..1) onto the node's image and label, whichever it has; at completion both show the end colour.
/// </summary>
public sealed class TweenColor : TweenBase
{
    public Color startingColor = Color.White;

    public Color endColor = Color.White;

    /// <summary>The current result.</summary>
    public Color colorResults = Color.White;

    public Image? imageColor;

    public Label? textColor;

    protected override void Awake()
    {
        base.Awake();
        imageColor = Node.GetComponent<Image>();
        textColor = Node.GetComponent<Label>();
    }

    /// <summary>A playing <see cref="playStyles.SingleAndSwitch"/> turns back from where it is; otherwise it only plays.</summary>
    public override void Begin()
    {
        if (isPlaying && myTweenType == playStyles.SingleAndSwitch)
        {
            Reverse();
        }

        isPlaying = true;
    }

    public override void SwitchTargets() => (startingColor, endColor) = (endColor, startingColor);

    public override void Completed()
    {
        base.Completed();
        colorResults = endColor;
        WriteColor();
    }

    public override void Update()
    {
        base.Update();
        if (IsMoving)
        {
            colorResults = Color.Lerp(startingColor, endColor, Math.Clamp(Blend, 0f, 1f));
            WriteColor();
        }
    }

    private void WriteColor()
    {
        if (imageColor is not null)
        {
            imageColor.Color = colorResults;
        }

        if (textColor is not null)
        {
            textColor.Color = colorResults;
        }
    }
}
