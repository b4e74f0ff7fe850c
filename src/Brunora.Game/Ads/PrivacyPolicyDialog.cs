using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Framework.LinksOut;

namespace Brunora.Game.Ads;

/// <summary>
/// The first-run privacy notice, on its panel's node. It shows until a grown-up accepts it, and never
/// again after (the settings store remembers); game time stands still while it is up.
/// </summary>
public sealed class PrivacyPolicyDialog : Component
{
    private const string LogCategory = "Privacy";

    // True while the notice keeps game time still, so leaving the scene meanwhile lets it go.
    private bool holdsClock;

    /// <summary>Lets game time go, hides the notice and remembers the consent for good.</summary>
    public void AcceptClicked()
    {
        LetClockGo();
        Node.SetActive(false);
        Game.Settings.SetInt(SettingsKeys.PrivacyAccepted, 1);
    }

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void PrivacyPolicyClicked()
    {
        Game.OpenLinkOut(Game.Deployment.PrivacyPolicyUrl, LogCategory);
    }

    protected override void Awake()
    {
        if (Game.Settings.GetInt(SettingsKeys.PrivacyAccepted, 0) == 1)
        {
            Node.SetActive(false);
            return;
        }

        Game.Clock.TimeScale = 0f;
        holdsClock = true;
    }

    protected override void OnDestroy()
    {
        if (holdsClock)
        {
            LetClockGo();
        }
    }

    private void LetClockGo()
    {
        Game.Clock.TimeScale = 1f;
        holdsClock = false;
    }
}
