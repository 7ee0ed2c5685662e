using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// The consent platform as the logo's start-up sees it: whether it is ready, whether it wants
/// consent collected, a way to start it, and its three notice events. The logo uses
/// <see cref="CMPStartupConsent"/>, the consent manager's; a test may hand it another.
/// </summary>
public interface IStartupConsent
{
    /// <summary>The platform has reported ready; asked every frame, so a ready message posted before anyone listened is not needed.</summary>
    bool IsReady { get; }

    /// <summary>The platform's answer whether consent still has to be collected from this player.</summary>
    bool ShouldConsentBeCollected();

    /// <summary>Starts the platform without waiting for it; false when the app has none.</summary>
    bool Start(GameEngine engine);

    /// <summary>Registers the notice-shown, notice-hidden and consent-changed handlers.</summary>
    void AddCallbacks(EventHandler shown, EventHandler hidden, EventHandler changed);

    /// <summary>Removes the handlers <see cref="AddCallbacks"/> registered.</summary>
    void RemoveCallbacks(EventHandler shown, EventHandler hidden, EventHandler changed);
}
