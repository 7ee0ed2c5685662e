using System.Globalization;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Headless;

/// <summary>
/// Drives an engine on the headless platform frame by frame: the test host and the bot's runner.
/// Everything is bounded by frames, never by wall time. Creating a host makes its engine current for
/// the rest of the calling flow (<see cref="EngineContext.Use"/>); its steps enter its engine, so a
/// test that drives two hosts sees each one's own state.
/// </summary>
/// <remarks>
/// The host is strict by default, as tests want it: a routine, delayed call, tween, animator or
/// dispatched step that fails is logged as an error and the frame goes on, as it should for a
/// player, but the host then throws <see cref="LoggedErrorException"/> at the end of that frame,
/// so the test that caused it fails. A test that provokes errors says so with
/// <see cref="ExpectErrors"/> or <see cref="ExpectingErrors"/>; a run that plays for figures, as
/// the benchmarks do, switches <see cref="FailOnLoggedErrors"/> off. Warnings never count.
/// </remarks>
public sealed class HeadlessHost
{
    private readonly LoggedErrorWatch _errors = new();

    public HeadlessHost(EngineOptions? options = null, float timeStep = 1f / 60f)
    {
        Platform = new HeadlessPlatform(timeStep);
        Engine = new GameEngine(Platform, options);
        EngineContext.Use(Engine);
        Engine.Log.AddSink(_errors);
    }

    public HeadlessPlatform Platform { get; }

    public GameEngine Engine { get; }

    public ScriptedInput Pointer => Platform.ScriptedInput;

    /// <summary>
    /// Whether an error the engine logs, and no expectation covers, fails the next frame the host
    /// runs (true by default). Switching it off also forgets the errors logged so far.
    /// </summary>
    public bool FailOnLoggedErrors
    {
        get => _errors.Enabled;
        set => _errors.Enabled = value;
    }

    /// <summary>Every error the engine logs from now on is expected: none fails the test.</summary>
    public void ExpectErrors() => _errors.ExpectAll();

    /// <summary>
    /// Errors whose line holds <paramref name="fragment"/> are expected until the returned scope is
    /// disposed: <c>using (host.ExpectingErrors("Routine >>")) host.Step();</c>.
    /// </summary>
    public IDisposable ExpectingErrors(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        return _errors.Expect(fragment);
    }

    /// <summary>
    /// Throws <see cref="LoggedErrorException"/> when the engine logged an unexpected error since the
    /// last check. Every frame the host runs ends with this check; a test calls it itself after
    /// work that runs no frame.
    /// </summary>
    public void ThrowIfErrorsLogged()
    {
        string[] lines = _errors.Take();
        if (lines.Length == 0)
            return;
        string frame = Engine.Time.FrameCount.ToString(CultureInfo.InvariantCulture);
        throw new LoggedErrorException(
            $"The engine logged {(lines.Length == 1 ? "an error" : $"{lines.Length} errors")} by frame {frame} that the test does not expect "
            + $"(declare it with ExpectErrors or ExpectingErrors if it is meant):{Environment.NewLine}{string.Join(Environment.NewLine, lines)}");
    }

    /// <summary>Runs the given number of frames (stops early if the game quits).</summary>
    public void Step(int frames = 1)
    {
        using var scope = EngineContext.Enter(Engine);
        ThrowIfErrorsLogged();
        for (int i = 0; i < frames && !Engine.QuitRequested; i++)
            RunFrame();
    }

    /// <summary>Runs frames until the condition holds; returns false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        using var scope = EngineContext.Enter(Engine);
        ThrowIfErrorsLogged();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (Engine.QuitRequested)
                return false;
            RunFrame();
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

    private void RunFrame()
    {
        Engine.RunFrame();
        ThrowIfErrorsLogged();
    }
}
