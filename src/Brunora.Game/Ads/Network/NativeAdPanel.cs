using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Ads.Network;

/// <summary>The pieces a native ad would fill: three pictures and four texts. Nothing fills them.</summary>
public sealed class NativeAdPanel : Component
{
    public Image? adChoices;

    public Image? adImage;

    public Image? adIcon;

    public Label? adHeadline;

    public Label? adBody;

    public Label? adAdvertiser;

    public Label? adCallToAction;
}
