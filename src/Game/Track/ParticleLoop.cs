using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Track;

/// <summary>
/// Keeps a <see cref="ParticleBurst"/> on the same object going: every <see cref="interval"/>
/// seconds of game time it throws out another small burst, so smoke keeps rising and a fuse keeps
/// sparking for as long as the object lives.
/// </summary>
public sealed class ParticleLoop : Component
{
    /// <summary>Seconds between bursts.</summary>
    public float interval = 0.2f;

    private ParticleBurst? _burst;
    private float _untilNext;

    protected override void Awake() => _burst = GetComponent<ParticleBurst>();

    protected override void Update()
    {
        if (_burst is null)
            return;
        _untilNext -= Engine.Time.DeltaTime;
        if (_untilNext > 0f)
            return;
        _untilNext += MathF.Max(interval, 0.01f);
        _burst.Emit();
    }
}
