using Beadfall.Engine.Core;
using Kelto.Core;

namespace Kelto.Tests.Core.Startup;

/// <summary>A consent platform the test drives: it is ready, wants consent, shows, hides and is answered when the test says.</summary>
internal sealed class FakeConsent : IStartupConsent
{
    private EventHandler? _shown;
    private EventHandler? _hidden;
    private EventHandler? _changed;

    public bool IsReady { get; set; }

    public bool Collect { get; set; }

    /// <summary>Real seconds of the engine's clock when start-up started the platform; null before.</summary>
    public float? StartedAt { get; private set; }

    public bool ShouldConsentBeCollected() => Collect;

    public bool Start(GameEngine engine)
    {
        StartedAt = engine.Time.RealTime;
        return true;
    }

    public void AddCallbacks(EventHandler shown, EventHandler hidden, EventHandler changed) => (_shown, _hidden, _changed) = (shown, hidden, changed);

    public void RemoveCallbacks(EventHandler shown, EventHandler hidden, EventHandler changed) => (_shown, _hidden, _changed) = (null, null, null);

    public void Show() => _shown?.Invoke(this, EventArgs.Empty);

    public void Hide() => _hidden?.Invoke(this, EventArgs.Empty);

    public void Answer()
    {
        Collect = false;
        _changed?.Invoke(this, EventArgs.Empty);
    }
}
