using Beadfall.Engine.Core;

namespace Beadfall.Engine.Headless;

/// <summary>
/// Drives an engine on the headless platform frame by frame: the test host and the bot's runner.
/// Everything is bounded by frames, never by wall time. Creating a host makes its engine current for
/// the rest of the calling flow (<see cref="EngineContext.Use"/>); its steps enter its engine, so a
/// test that drives two hosts sees each one's own state.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(EngineOptions? options = null, float timeStep = 1f / 60f)
    {
        Platform = new HeadlessPlatform(timeStep);
        Engine = new GameEngine(Platform, options);
        EngineContext.Use(Engine);
    }

    public HeadlessPlatform Platform { get; }

    public GameEngine Engine { get; }

    public ScriptedInput Pointer => Platform.ScriptedInput;

    /// <summary>Runs the given number of frames (stops early if the game quits).</summary>
    public void Step(int frames = 1)
    {
        using var scope = EngineContext.Enter(Engine);
        for (int i = 0; i < frames && !Engine.QuitRequested; i++)
            Engine.RunFrame();
    }

    /// <summary>Runs frames until the condition holds; returns false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        using var scope = EngineContext.Enter(Engine);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (Engine.QuitRequested)
                return false;
            Engine.RunFrame();
        }

        return condition();
    }

    /// <summary>Presses at a design-frame point for one frame, then releases for one frame.</summary>
    public void Tap(float x, float y)
    {
        Pointer.Press(x, y);
        Step();
        Pointer.Release();
        Step();
    }
}
