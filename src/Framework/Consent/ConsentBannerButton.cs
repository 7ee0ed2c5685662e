using Beadfall.Engine.Core;
using Kelto.Core;

namespace Kelto.Consent;

/// <summary>For a settings button: asks the consent manager to open the notice again.</summary>
public sealed class ConsentBannerButton : Component
{
    /// <summary>Bound to the button: posts "CMPManager.ShowConsentBanner" on the main bus, with no data.</summary>
    public void ShowConsentBanner() => MessageManager.Post(CMPManager.ShowConsentBannerMessageID, null, null, false);
}
