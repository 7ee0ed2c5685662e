using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Audio;
using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

/// <summary>
/// Beats a low warning while a chain is near its hole: once the highest <see cref="ChainDanger"/>
/// passes <see cref="START"/>, a heartbeat plays on the sound channel (so the sound switch mutes
/// it), faster and a little louder the nearer the chain, and stops as soon as the danger passes or
/// the level is over. It counts game time, so a paused game beats no more; it only reads the game.
/// </summary>
public sealed class DangerWarning : Component
{
    /// <summary>The danger from which the warning beats.</summary>
    public const float START = 0.2f;

    /// <summary>Seconds between beats when the danger has just started.</summary>
    public const float SLOWEST_INTERVAL = 1.5f;

    /// <summary>Seconds between beats with the chain at the hole.</summary>
    public const float FASTEST_INTERVAL = 0.5f;

    /// <summary>The beat's loudness beside the channel's other effects, at the start and at the hole.</summary>
    public const float QUIET = 0.7f;

    public const float LOUD = 1.1f;

    /// <summary>The clip of one beat.</summary>
    public AudioClip? clip;

    private float _untilBeat;

    /// <summary>Whether the warning is beating.</summary>
    public bool IsWarning { get; private set; }

    /// <summary>Beats played so far.</summary>
    public int Beats { get; private set; }

    /// <summary>Seconds between beats at <paramref name="danger"/> (from <see cref="START"/> to 1).</summary>
    public static float IntervalAt(float danger) =>
        MathUtil.Lerp(SLOWEST_INTERVAL, FASTEST_INTERVAL, MathUtil.Clamp01((danger - START) / (1f - START)));

    protected override void Awake() => clip ??= GameAudioLibrary.DangerBeat();

    protected override void Update()
    {
        float danger = MainController.instance is { status: MainController.Status.Playing } ? ChainDanger.Highest() : 0f;
        if (danger < START)
        {
            IsWarning = false;
            return;
        }

        if (!IsWarning)
        {
            // the first beat comes at once, so the warning starts the moment the danger does
            IsWarning = true;
            _untilBeat = 0f;
        }

        // a chain that comes nearer cuts the wait short at once
        float interval = IntervalAt(danger);
        _untilBeat = MathF.Min(_untilBeat, interval) - Engine.Time.DeltaTime;
        if (_untilBeat > 0f)
            return;
        _untilBeat = interval;
        Beat(danger);
    }

    private void Beat(float danger)
    {
        var channel = Sound.instance?.audioSource;
        if (channel is null || clip is null || !channel.IsActiveAndEnabled)
            return;
        channel.PlayOneShot(clip, MathUtil.Lerp(QUIET, LOUD, danger));
        Beats++;
    }
}
