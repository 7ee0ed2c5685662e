using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Headless;

/// <summary>An error the engine logs while the frame goes on fails the test that caused it, unless the test expects it.</summary>
public class HostStrictnessTests
{
    private readonly HeadlessHost _host = new();

    private GameEngine Engine => _host.Engine;

    [Fact]
    public void A_failing_delayed_call_fails_the_frame_that_ran_it_once_with_its_line()
    {
        var owner = Engine.CreateObject("owner").AddComponent<Owner>();
        owner.Invoke(() => throw new InvalidOperationException("boom"), 0.1f);

        var error = Assert.Throws<LoggedErrorException>(() => _host.Step(30));

        Assert.Contains("Invoke >> ", error.Message, StringComparison.Ordinal);
        Assert.Contains("boom", error.Message, StringComparison.Ordinal);
        Assert.InRange(Engine.Time.FrameCount, 6, 8); // stopped at the frame that ran the call, not at the end of the step
        _host.Step(30);
    }

    // "error"/"warning" is what the engine logs; the setup is what the test declared before the frame
    [Theory]
    [InlineData("none", "error", true)]
    [InlineData("none", "warning", false)]
    [InlineData("scope covers", "error", false)]
    [InlineData("scope for another line", "error", true)]
    [InlineData("scope ended", "error", true)]
    [InlineData("expect all", "error", false)]
    [InlineData("not strict", "error", false)]
    public void Only_an_error_line_nobody_expects_fails_the_next_frame(string setup, string level, bool fails)
    {
        IDisposable? scope = setup switch
        {
            "scope covers" => _host.ExpectingErrors("Shop >> no price"),
            "scope for another line" => _host.ExpectingErrors("Shop >> no icon"),
            _ => null,
        };
        if (setup == "scope ended")
            _host.ExpectingErrors("Shop >> no price").Dispose();
        else if (setup == "expect all")
            _host.ExpectErrors();
        else if (setup == "not strict")
            _host.FailOnLoggedErrors = false;

        Engine.CreateObject("owner").AddComponent<Owner>().Invoke(
            () => Engine.Log.Write(level == "error" ? LogLevel.Error : LogLevel.Warning, "Shop >> no price for 'gems'"), 0f);
        var thrown = Record.Exception(() => _host.Step(2));
        scope?.Dispose();

        Assert.Equal(fails, thrown is LoggedErrorException);
    }

    [Fact]
    public void An_error_logged_outside_a_frame_fails_the_next_step_or_an_explicit_check()
    {
        Engine.Log.Error("Store >> the file could not be read");
        Assert.Throws<LoggedErrorException>(_host.ThrowIfErrorsLogged);

        Engine.Log.Error("Store >> the file could not be read");
        Assert.Throws<LoggedErrorException>(() => _host.StepUntil(() => true, 10));
    }

    private sealed class Owner : Component;
}
