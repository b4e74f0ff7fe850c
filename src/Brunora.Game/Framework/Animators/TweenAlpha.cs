using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// Fades its node: a canvas group when the node has one, otherwise its image; a label always. Only the
/// alpha changes. The targets are the node's own, taken when the component is created.
/// </summary>
public sealed class TweenAlpha : TweenValue
{
    public Image? imageAlpha;

    public CanvasGroup? canvasAlpha;

    public Label? textAlpha;

    protected override void Awake()
    {
        base.Awake();
        imageAlpha = Node.GetComponent<Image>();
        canvasAlpha = Node.GetComponent<CanvasGroup>();
        textAlpha = Node.GetComponent<Label>();
    }

    public override void Completed()
    {
        base.Completed();
        WriteAlpha();
    }

    public override void Update()
    {
        base.Update();
        if (IsMoving)
        {
            WriteAlpha();
        }
    }

    private void WriteAlpha()
    {
        if (canvasAlpha is not null)
        {
            canvasAlpha.Alpha = value;
        }
        else if (imageAlpha is not null)
        {
            imageAlpha.Alpha = value;
        }

        if (textAlpha is not null)
        {
            textAlpha.Alpha = value;
        }
    }
}
