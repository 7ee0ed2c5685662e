namespace Kelto.Vendors.Consent;

public sealed partial class ConsentPlatform
{
    /// <summary>The player allows every vendor of the notice (the notice's Agree).</summary>
    public void SetUserAgreeToAll() => SetUserStatus(_notice?.VendorIds ?? []);

    /// <summary>The player refuses every vendor of the notice (the notice's Disagree).</summary>
    public void SetUserDisagreeToAll() => SetUserStatus([]);

    /// <summary>
    /// The player's answer: the vendors of <paramref name="enabledVendors"/> allowed, every other
    /// vendor of the notice refused. It replaces the stored answer, is written to the file at once,
    /// reaches every listener as a consent change, and closes the notice if it is on screen.
    /// Nothing happens before ready or without a notice (there is nothing to answer).
    /// </summary>
    public void SetUserStatus(IEnumerable<string> enabledVendors)
    {
        ArgumentNullException.ThrowIfNull(enabledVendors);
        if (!_ready || _notice is null)
        {
            _engine.Log.Warning("ConsentPlatform >> an answer came before the platform was ready or without a notice; it is not stored");
            return;
        }

        var ids = _notice.VendorIds.ToHashSet(StringComparer.Ordinal);
        var enabled = enabledVendors.Where(ids.Contains).ToHashSet(StringComparer.Ordinal);
        var disabled = ids.Where(id => !enabled.Contains(id)).ToHashSet(StringComparer.Ordinal);
        _stored = new StoredConsent(enabled, disabled, _notice.Version, _engine.WallClock.UtcNow);
        _reasking = false;
        if (!_stored.Write())
            _engine.Log.Warning("ConsentPlatform >> the answer holds for this run, but it could not be written and will be asked again");
        _engine.Log.Info($"ConsentPlatform >> consent stored: {enabled.Count} of {ids.Count} vendors allowed (notice version {_notice.Version})");
        var status = new UserStatus(enabled, disabled);
        Raise(l => l.RaiseConsentChanged(this, new ConsentChangedEventArgs(status)));
        HideView(answered: true);
    }

    /// <summary>Closes the notice without an answer: the stored answer stays as it was.</summary>
    public void CloseNotice()
    {
        _reasking = false;
        HideView(answered: false);
    }

    private void HideView(bool answered)
    {
        if (View is not { IsOpen: true } view)
            return;
        view.Close();
        Raise(l => l.RaiseHideNotice(this, new HideNoticeEventArgs(answered)));
    }
}
