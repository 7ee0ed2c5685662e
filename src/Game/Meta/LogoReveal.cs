using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Kelto.Core;

namespace Beadfall.Game.Meta;

/// <summary>
/// The logo's animation: the mark fades in while it grows to its size with a gentle overshoot, and
/// its chime is played through the logo-sound hook as it appears. It runs on real time, capped per
/// frame as the game clock is, so the long first frame of a start does not skip it.
/// </summary>
public sealed class LogoReveal : Component
{
    /// <summary>Seconds the mark takes to appear.</summary>
    public const float DURATION = 0.9f;

    /// <summary>The mark's size when it starts to appear, as a share of its own.</summary>
    public const float START_SCALE = 0.86f;

#pragma warning disable IDE1006 // fields set by the scene, as the game's other components have them
    /// <summary>Fades the mark and what goes with it (the version line).</summary>
    public CanvasGroup? group;

    /// <summary>The hook that plays the chime.</summary>
    public LogoSound? sound;

    /// <summary>Seconds into the animation at which the chime plays.</summary>
    public float soundAt = 0.12f;
#pragma warning restore IDE1006

    private float _elapsed;
    private bool _played;

    /// <summary>Whether the chime has been asked for.</summary>
    public bool HasPlayed => _played;

    protected override void Start() => Show(0f);

    protected override void Update()
    {
        if (_elapsed >= DURATION && _played)
            return;
        _elapsed += Engine.Time.RealDeltaTime;
        if (!_played && _elapsed >= soundAt)
        {
            _played = true;
            sound?.PlayLogoSound();
        }

        Show(MathF.Min(1f, _elapsed / DURATION));
    }

    private void Show(float t)
    {
        if (group is not null)
            group.Alpha = MathF.Min(1f, t * 1.6f);

        // ease out with a small overshoot, settling at full size
        float eased = 1f + (2.2f * MathF.Pow(t - 1f, 3f)) + (1.2f * MathF.Pow(t - 1f, 2f));
        float scale = START_SCALE + ((1f - START_SCALE) * eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
