using Beadfall.Engine.Core;

namespace Kelto.Vendors.Consent;

/// <summary>
/// Our desktop consent platform, in place of the phone's consent SDK: it reads the notice from the
/// content folder and the player's answer from the file preference store, reports ready after a
/// short delay from a worker thread (as an SDK may), and shows an in-game notice that the player
/// answers. Queries made before it is ready answer "undecided". One platform per engine.
/// Everything but the ready report runs on the main thread.
/// </summary>
public sealed partial class ConsentPlatform
{
    /// <summary>How long the platform takes to report ready unless told otherwise.</summary>
    public static readonly TimeSpan DefaultReadyDelay = TimeSpan.FromMilliseconds(400);

    private static readonly EngineLocal<ConsentPlatform> _shared = new(engine => new ConsentPlatform(engine));

    private readonly GameEngine _engine;
    private readonly List<ConsentEventListener> _listeners = [];
    private readonly List<Action> _readyCallbacks = [];
    private volatile bool _ready;
    private bool _initialized;
    private bool _showWhenReady;
    private bool _reasking;
    private ConsentNotice? _notice;
    private StoredConsent? _stored;
    private ConsentNoticeView? _view;

    private ConsentPlatform(GameEngine engine) => _engine = engine;

    /// <summary>The current engine's platform.</summary>
    public static ConsentPlatform Shared => _shared.Value;

    /// <summary>The platform of <paramref name="engine"/>.</summary>
    public static ConsentPlatform For(GameEngine engine) => _shared.For(engine);

    /// <summary>How long after <see cref="Initialize"/> the platform reports ready; none never reports it (a platform that hangs). Set before <see cref="Initialize"/>.</summary>
    public TimeSpan? ReadyDelay { get; set; } = DefaultReadyDelay;

    /// <summary>
    /// Runs the ready report on another thread after the delay; a test puts its own here to run the
    /// report on a thread of its choosing, at a moment of its choosing.
    /// </summary>
    public Action<TimeSpan, Action> StartWorker { get; set; } = RunLater;

    /// <summary>The notice read at <see cref="Initialize"/>, or none when the file is missing or bad.</summary>
    public ConsentNotice? Notice => _notice;

    /// <summary>The notice on screen, or none.</summary>
    public ConsentNoticeView? View => _view is { IsDestroyed: false } view ? view : null;

    /// <summary>The key and notice the platform was started with (an empty key is accepted on the desktop).</summary>
    public string ApiKey { get; private set; } = string.Empty;

    public string NoticeId { get; private set; } = string.Empty;

    /// <summary>Hands the platform a listener of its events; the same listener twice is kept once.</summary>
    public void AddEventListener(ConsentEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    /// <summary>
    /// Registers <paramref name="callback"/> for the ready report. It runs on the platform's worker
    /// thread, or at once on the caller's thread when the platform is ready already: a caller on the
    /// main thread's side hands it over to the dispatcher itself.
    /// </summary>
    public void OnReady(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_readyCallbacks)
        {
            if (!_ready)
            {
                _readyCallbacks.Add(callback);
                return;
            }
        }

        callback();
    }

    /// <summary>
    /// Starts the platform once: reads the notice and the stored answer now, and reports ready
    /// after <see cref="ReadyDelay"/> from another thread. A bad or missing notice is logged as an
    /// error naming the file and the field; the platform then still reports ready, asks nothing and
    /// answers "undecided" for every vendor. Later calls do nothing.
    /// </summary>
    public void Initialize(string apiKey, string noticeId)
    {
        if (_initialized)
            return;
        _initialized = true;
        ApiKey = apiKey ?? string.Empty;
        NoticeId = noticeId ?? string.Empty;
        var (notice, problems) = ConsentNoticeReader.Load(_engine.Resources);
        foreach (string problem in problems)
            _engine.Log.Error("ConsentPlatform >> " + problem);
        if (notice is null)
            _engine.Log.Error("ConsentPlatform >> no notice to show: every vendor stays undecided this run, and the stored answer is kept");
        _notice = notice;
        _stored = StoredConsent.Read(_engine.Log);
        if (ReadyDelay is { } delay)
            StartWorker(delay < TimeSpan.Zero ? TimeSpan.Zero : delay, ReportReady);
    }

    /// <summary>Whether the ready report has been made; safe from any thread.</summary>
    public bool IsReady() => _ready;

    /// <summary>Whether the player still has to answer: ready with a notice, and no stored answer, or one for an older notice.</summary>
    public bool ShouldConsentBeCollected() =>
        _ready && _notice is not null && (_stored is null || _stored.NoticeVersion < _notice.Version);

    /// <summary>The answer in effect; every vendor undecided before ready, without a notice, or before the player answered.</summary>
    public UserStatus GetUserStatus() => _ready && _notice is not null && _stored is not null
        ? new UserStatus(_stored.Enabled, _stored.Disabled)
        : UserStatus.Undecided;

    /// <summary>Sets up the notice: it shows now when consent must be collected, or once the platform is ready if it is not yet.</summary>
    public void SetupUI()
    {
        if (!_ready)
        {
            _showWhenReady = true;
            return;
        }

        if (ShouldConsentBeCollected())
            ShowNotice();
    }

    /// <summary>
    /// Asks the player again: the next notice is pre-filled with the stored answer, which stays in
    /// effect until the player answers. Closing the notice, or the app, before that keeps it.
    /// </summary>
    public void Reset() => _reasking = _stored is not null;

    /// <summary>Whether the notice is on screen.</summary>
    public bool IsNoticeVisible() => View is { IsOpen: true };

    /// <summary>
    /// Puts the notice on screen, pre-filled with the answer in effect; nothing when it is there
    /// already, before ready or without a notice. Raises the notice-shown event.
    /// </summary>
    public void ShowNotice()
    {
        if (!_ready || _notice is null || IsNoticeVisible())
        {
            if (_notice is null && _ready)
                _engine.Log.Warning("ConsentPlatform >> there is no notice to show (see the errors of " + ConsentNotice.FILE_LABEL + ")");
            return;
        }

        // a stored answer that is current can be kept, so the notice may then be closed unanswered
        bool reopened = _stored is not null && (_reasking || !ShouldConsentBeCollected());
        _view = ConsentNoticeView.Open(_engine, this, _notice, _stored?.Enabled, reopened);
        Raise(l => l.RaiseShowNotice(this, new ShowNoticeEventArgs(reopened)));
    }

    // the worker's report: the flag first, so a callback that asks finds the platform ready
    private void ReportReady()
    {
        Action[] callbacks;
        lock (_readyCallbacks)
        {
            _ready = true;
            callbacks = [.. _readyCallbacks];
            _readyCallbacks.Clear();
        }

        foreach (var callback in callbacks)
            callback();
        if (_showWhenReady)
        {
            using var scope = EngineContext.Enter(_engine);
            Kelto.Core.Dispatcher.InvokeAsync(() =>
            {
                _showWhenReady = false;
                SetupUI();
            });
        }
    }

    private void Raise(Action<ConsentEventListener> raise)
    {
        foreach (var listener in _listeners.ToArray())
            raise(listener);
    }

    private static void RunLater(TimeSpan delay, Action report) =>
        _ = Task.Delay(delay).ContinueWith(_ => report(), System.Threading.CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
