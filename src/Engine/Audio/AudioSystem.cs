using Beadfall.Engine.Core;

namespace Beadfall.Engine.Audio;

/// <summary>The engine's side of sound: the device, the global pause and the sources in play.</summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;

    internal AudioSystem(GameEngine engine, IAudioDevice device)
    {
        _engine = engine;
        Device = device;
    }

    public IAudioDevice Device { get; }

    internal void Step() => Device.Update(_engine.Time.RealDeltaTime);

    internal void StopAll()
    {
    }
}
