using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// A short shower of confetti over a won level's dialog: its <see cref="pieces"/> fall from above
/// the screen, swaying and spinning, for about <see cref="DURATION"/> seconds of real time, and
/// then the shower switches itself off. It takes no touches, so the buttons under it work at once.
/// A random source of its own places the pieces; the game's is never drawn from.
/// </summary>
public sealed class Confetti : Component
{
    public const float DURATION = 2.4f;

    /// <summary>Design pixels per second the pieces fall at, at the least.</summary>
    public const float FALL_SPEED = 900f;

    /// <summary>The last real seconds of the shower, over which it fades out.</summary>
    public const float FADE_TIME = 0.5f;

    /// <summary>The pieces, children of this object's rectangle.</summary>
    public readonly List<RectTransform> pieces = [];

    /// <summary>Fades the shower out at its end, when set.</summary>
    public CanvasGroup? group;

    private readonly List<(Vector2 Start, float Speed, float Sway, float Phase, float Spin, float Delay)> _paths = [];
    private float _startedAt = -1f;

    /// <summary>Real seconds since the shower started; −1 before it has.</summary>
    public float Elapsed => _startedAt < 0f ? -1f : Engine.Time.RealTime - _startedAt;

    protected override void OnEnable()
    {
        var random = new GameRandom((ulong)pieces.Count);
        _paths.Clear();
        foreach (var _ in pieces)
        {
            _paths.Add((
                new Vector2((random.Value - 0.5f) * 1080f, 60f + (random.Value * 260f)),
                FALL_SPEED + (random.Value * 700f),
                30f + (random.Value * 60f),
                random.Value * MathF.Tau,
                (random.Value - 0.5f) * 900f,
                random.Value * 0.6f));
        }

        _startedAt = Engine.Time.RealTime;
        group?.Alpha = 1f;
        Place(0f);
    }

    protected override void Update()
    {
        float t = Elapsed;
        if (t >= DURATION)
        {
            SceneObject.SetActive(false);
            return;
        }

        Place(t);
        group?.Alpha = MathF.Min(1f, (DURATION - t) / FADE_TIME);
    }

    private void Place(float t)
    {
        for (int i = 0; i < pieces.Count && i < _paths.Count; i++)
        {
            var (start, speed, sway, phase, spin, delay) = _paths[i];
            float k = MathF.Max(0f, t - delay);
            var piece = pieces[i];
            piece.AnchoredPosition = new Vector2(start.X + (sway * MathF.Sin(phase + (k * 4f))), start.Y - (speed * k));
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (phase + (spin * k)) * MathF.PI / 180f);
        }
    }
}
