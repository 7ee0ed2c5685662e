namespace Beadfall.Engine.Time;

/// <summary>
/// One holder's claim on the pause, from <see cref="PauseOwner.Take"/> until its release. Releasing
/// it twice, or disposing it after a release, does nothing, so a holder may release on every way
/// out (its end, its cancel, its destruction) without counting.
/// </summary>
public sealed class PauseToken : IDisposable
{
    private readonly PauseOwner _owner;

    internal PauseToken(PauseOwner owner, string holder, PauseHold holds)
    {
        _owner = owner;
        Holder = holder;
        Holds = holds;
    }

    /// <summary>Who holds it, for the log: "UIBlock", "AdvertisementManager" and the like.</summary>
    public string Holder { get; }

    public PauseHold Holds { get; }

    /// <summary>True once released; the token then holds nothing.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Lets go of what the token holds; each thing comes back once no other token holds it.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        _owner.Remove(this);
    }

    /// <summary>The same as <see cref="Release"/>.</summary>
    public void Dispose() => Release();

    public override string ToString() => $"{Holder} ({Holds})";
}
