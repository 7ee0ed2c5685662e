using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;

namespace Beadfall.Engine.Tests.Input;

public class PadInputTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.1f, 0f, 0f)] // a worn stick resting off centre
    [InlineData(0f, 0.25f, 0f, 0f)] // the zone's edge still reads as centred
    [InlineData(0f, 0.625f, 0f, 0.5f)] // halfway between the edge and full
    [InlineData(-0.6f, 0.8f, -0.6f, 0.8f)] // full deflection keeps its direction
    [InlineData(1f, -1f, 0.70710677f, -0.70710677f)] // a square pad's corner is clamped to length 1
    [InlineData(float.NaN, 0f, 0f, 0f)] // a driver's garbage reads as centred
    public void The_stick_reads_through_a_radial_dead_zone(float x, float y, float expectedX, float expectedY)
    {
        var host = new HeadlessHost();
        host.Pointer.PadStick = new Vector2(x, y);
        host.Step();

        var stick = host.Engine.Input.PadStick;
        Assert.Equal(expectedX, stick.X, 4);
        Assert.Equal(expectedY, stick.Y, 4);
        Assert.True(host.Engine.Input.PadConnected);
    }

    [Fact]
    public void Pad_buttons_have_edges_and_B_is_the_back_key()
    {
        var host = new HeadlessHost();
        var presses = new List<int>();
        var owner = host.Engine.CreateObject("owner").AddComponent<QuitOnBackKey>();
        host.Engine.Back.Register(owner, BackKeyLayer.DIALOG, () =>
        {
            presses.Add(host.Engine.Time.FrameCount);
            return true;
        });

        host.Pointer.SetPadButton(PadButton.B, true);
        host.Pointer.SetPadButton(PadButton.A, true);
        host.Step();
        Assert.True(host.Engine.Input.GetPadButtonDown(PadButton.A));
        host.Step(3);
        Assert.True(host.Engine.Input.GetPadButton(PadButton.A));
        Assert.False(host.Engine.Input.GetPadButtonDown(PadButton.A));
        host.Pointer.SetPadButton(PadButton.A, false);
        host.Pointer.SetPadButton(PadButton.B, false);
        host.Step();
        Assert.True(host.Engine.Input.GetPadButtonUp(PadButton.A));

        Assert.Single(presses); // held for four frames, taken once, by the top-most owner only
        Assert.False(host.Engine.QuitRequested);
    }
}
