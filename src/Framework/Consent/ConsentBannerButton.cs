using Beadfall.Engine.Core;
using Kelto.Core;

namespace Kelto.Consent;

/// <summary>For a settings button: asks the consent manager to open the notice again.</summary>
public sealed class ConsentBannerButton : Component
{
    /// <summary>
    /// Whether a press would open anything: a consent manager listens for the message (the consent
    /// platform's once it has started, or the GDPR manager on the dialog path). A button can answer
    /// otherwise when it is false, instead of posting to nobody.
    /// </summary>
    public static bool CanReopen
    {
        get
        {
            var observers = MessageManager.main.observers;
            lock (observers)
                return observers.TryGetValue(CMPManager.ShowConsentBannerMessageID, out var list) && list.Count > 0;
        }
    }

    /// <summary>Bound to the button: posts "CMPManager.ShowConsentBanner" on the main bus, with no data.</summary>
    public void ShowConsentBanner() => MessageManager.Post(CMPManager.ShowConsentBannerMessageID, null, null, false);
}
