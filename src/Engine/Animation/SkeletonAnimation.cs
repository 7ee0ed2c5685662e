using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Animation;

/// <summary>
/// Plays named sprite clips on the <see cref="SpriteRenderer"/> of its object, standing in for a
/// skeletal runtime: one clip plays now, more wait in a queue, and <see cref="Mirror"/> flips the
/// picture. The animation pass advances it once per frame after the tweens and writes the frame's
/// sprite and the flip to the renderer. Unknown clip names log a warning once per name and keep the current clip.
/// </summary>
public sealed class SkeletonAnimation : Component, IAnimated
{
    private readonly List<QueuedSpriteClip> _queue = [];
    private readonly HashSet<string> _warned = [];
    private SpriteRenderer? _renderer;
    private float _timeScale = 1f;
    private float _nextStartsAt;
    private bool _mirror;
    private bool _warnedNoRenderer;

    /// <summary>The clips this skeleton knows, looked up by name.</summary>
    public IReadOnlyList<SpriteClip> Clips { get; set; } = [];

    /// <summary>The clip playing now, or null before the first one is set.</summary>
    public SpriteClip? CurrentClip { get; private set; }

    public bool CurrentLoops { get; private set; }

    /// <summary>Seconds the current clip has played, scaled by <see cref="TimeScale"/>; a looping clip with nothing queued counts from the start of its pass.</summary>
    public float TrackTime { get; private set; }

    /// <summary>A clip that does not loop has played to its end.</summary>
    public bool IsCurrentComplete => CurrentClip is not null && !CurrentLoops && TrackTime >= CurrentClip.Duration;

    public int QueuedCount => _queue.Count;

    /// <summary>Playback rate; 0 freezes. Negative counts as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Advance by real time rather than game time.</summary>
    public bool UseRealtime { get; set; }

    /// <summary>Mirrors the skeleton horizontally (the renderer's <see cref="SpriteRenderer.FlipX"/>), at once.</summary>
    public bool Mirror
    {
        get => _mirror;
        set
        {
            _mirror = value;
            Apply();
        }
    }

    /// <summary>Plays a clip from its start now, dropping anything queued. Returns false (and keeps the current clip) for an unknown name.</summary>
    public bool SetAnimation(string clipName, bool loop)
    {
        var clip = Find(clipName);
        if (clip is null)
            return false;
        _queue.Clear();
        Begin(clip, loop);
        return true;
    }

    /// <summary>
    /// Queues a clip to start <paramref name="delay"/> seconds after the one before it ends (a looping
    /// clip ends at the end of its current pass). With nothing playing it starts after the delay.
    /// Returns false for an unknown name.
    /// </summary>
    public bool AddAnimation(string clipName, bool loop, float delay = 0f)
    {
        var clip = Find(clipName);
        if (clip is null)
            return false;
        _queue.Add(new QueuedSpriteClip(clip, loop, MathF.Max(0f, delay)));
        if (_queue.Count == 1)
            _nextStartsAt = StartOfNext();
        return true;
    }

    protected internal override void Awake()
    {
        Engine.Animation.Register(this);
        Apply();
    }

    protected internal override void OnDestroy() => Engine.Animation.Unregister();

    void IAnimated.Disable() => Enabled = false;

    void IAnimated.Advance(float delta) => Advance(delta);

    /// <summary>One animation pass; called by the engine with the game or real delta.</summary>
    internal void Advance(float delta)
    {
        TrackTime += delta * _timeScale;
        while (_queue.Count > 0 && TrackTime >= _nextStartsAt)
        {
            float over = TrackTime - _nextStartsAt;
            var next = _queue[0];
            _queue.RemoveAt(0);
            Begin(next.Clip, next.Loop);
            TrackTime = over;
        }

        if (CurrentLoops && _queue.Count == 0 && CurrentClip!.Duration > 0f)
            TrackTime %= CurrentClip.Duration; // nothing waits for this pass to end, so only the time within it matters

        Apply();
        if (_renderer is null && !_warnedNoRenderer)
        {
            _warnedNoRenderer = true;
            Engine.Log.Warning($"SkeletonAnimation >> '{SceneObject.Name}' has no SpriteRenderer to draw on");
        }
    }

    private void Begin(SpriteClip clip, bool loop)
    {
        CurrentClip = clip;
        CurrentLoops = loop;
        TrackTime = 0f;
        if (_queue.Count > 0)
            _nextStartsAt = StartOfNext();
        Apply();
    }

    /// <summary>Track time of the current clip at which the head of the queue begins.</summary>
    private float StartOfNext()
    {
        float delay = _queue[0].Delay;
        if (CurrentClip is null)
            return TrackTime + delay;
        float duration = CurrentClip.Duration;
        if (!CurrentLoops || duration <= 0f)
            return MathF.Max(duration, TrackTime) + delay;
        return duration * (1f + MathF.Floor(TrackTime / duration)) + delay;
    }

    private void Apply()
    {
        if (SceneObject is null)
            return; // set up before the component was attached
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer is null || _renderer.IsDestroyed)
        {
            _renderer = null;
            return;
        }

        _renderer.FlipX = _mirror;
        if (CurrentClip is not null)
            _renderer.Sprite = CurrentClip.FrameAt(TrackTime, CurrentLoops);
    }

    private SpriteClip? Find(string clipName)
    {
        var clips = Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == clipName)
                return clips[i];
        }

        if (_warned.Add(clipName))
            Engine.Log.Warning($"SkeletonAnimation >> '{SceneObject.Name}' has no clip '{clipName}'; keeps '{CurrentClip?.Name ?? "none"}'");
        return null;
    }
}
