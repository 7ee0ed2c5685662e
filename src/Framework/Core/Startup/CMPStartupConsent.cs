/*
 * Passes the start-up's consent calls on to CMPManager and keeps no state of its own. Readiness,
 * the consent question and the callbacks go straight to static members, so every object of this
 * class speaks for the same manager. Only Start does more: it finds or makes the manager, then
 * initialises it.
 */
using Beadfall.Engine.Core;
using Kelto.Consent;
using Kelto.Core.Settings;

namespace Kelto.Core;

/// <summary>The consent manager (<see cref="CMPManager"/>) as the logo's start-up uses it: made from its template unless one is live, then started.</summary>
public sealed class CMPStartupConsent : IStartupConsent
{
    public bool IsReady => CMPManager.IsReady;

    public bool ShouldConsentBeCollected() => CMPManager.ShouldConsentBeCollected();

    public bool Start(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var manager = CMPManager.Instance;
        // The template is used only when no manager is live, so a repeated call makes no second
        // one, though Init runs on it again.
        if (manager is null && KeltoRegistry.For(engine).Template(CMPManager.NAME) is { } template)
            manager = engine.Instantiate(template, System.Numerics.Vector3.Zero).GetComponent<CMPManager>();
        manager?.Init();
        return manager is not null;
    }

    public void AddCallbacks(EventHandler shown, EventHandler hidden, EventHandler changed)
    {
        CMPManager.AddShowNoticeCallback(shown);
        CMPManager.AddHideNoticeCallback(hidden);
        CMPManager.AddConsentChangedCallback(changed);
    }

    public void RemoveCallbacks(EventHandler shown, EventHandler hidden, EventHandler changed)
    {
        CMPManager.RemoveShowNoticeCallback(shown);
        CMPManager.RemoveHideNoticeCallback(hidden);
        CMPManager.RemoveConsentChangedCallback(changed);
    }
}
