using Kelto.Consent;

namespace Kelto.Core;

public sealed partial class LogoManager
{
    /// <summary>
    /// Whether the hand-over may make the root: never while the notice is showing or due; once the
    /// platform is ready; or, for a platform that has not reported ready, once the time limit has
    /// passed since it was started (logged once, consent then stays undecided).
    /// </summary>
    private bool MayHandOver()
    {
        ReadPlatformState();
        if (_CMPNoticeStatus < 0)
            return false;
        if (_CMPIsInit || _noPlatform)
            return true;
        if (Engine.Time.RealTime - _consentStartedAt < consentTimeLimit)
            return false;
        if (!_limitReached)
        {
            _limitReached = true;
            Engine.Log.Warning($"LogManager >> the consent platform has not reported ready {consentTimeLimit:0.#} s after it was started; the game starts with consent undecided");
        }

        return true;
    }

    // the callbacks are added before the platform starts, so none it raises while starting is missed
    private void StartConsent()
    {
        consent.AddCallbacks(OnShowCMPNotice, OnHideCMPNotice, OnConsentChanged);
        _callbacksAdded = true;
        _consentStarted = true;
        _consentStartedAt = Engine.Time.RealTime;
        if (consent.Start(Engine))
            return;
        _noPlatform = true;
        Engine.Log.Warning($"LogManager >> no consent platform ({CMPManager.NAME}); the game starts with consent undecided");
    }

    // the platform's own state is asked as well: its ready message may have gone out before anyone listened
    private void ReadPlatformState()
    {
        if (_consentStarted && !_CMPIsInit && !_noPlatform && consent.IsReady)
            MarkInitialised();
    }

    private void OnCMPInitCompleted(Message message)
    {
        Engine.Log.Info("LogManager >> CMP Init Completed");
        MarkInitialised();
    }

    // a second report of the same readiness changes nothing: the notice may be showing or answered by then
    private void MarkInitialised()
    {
        if (_CMPIsInit)
            return;
        _CMPIsInit = true;
        if (consent.ShouldConsentBeCollected())
            _CMPNoticeStatus = -1;
    }

    private void OnShowCMPNotice(object? sender, EventArgs e)
    {
        Engine.Log.Info("LogManager >> CMP Show Notice Completed");
        _CMPNoticeStatus = -1;
    }

    private void OnHideCMPNotice(object? sender, EventArgs e)
    {
        Engine.Log.Info("LogManager >> CMP Hide Notice Completed");
        _CMPNoticeStatus = 1;
    }

    private void OnConsentChanged(object? sender, EventArgs e) => _CMPNoticeStatus = 0;
}
