using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Input;

namespace Beadfall.Engine.Tests.Input;

/// <summary>One press of the back key goes to one owner: the top-most live one that takes it.</summary>
public class BackKeyRouterTests
{
    private sealed class Owner : Component;

    private readonly HeadlessHost _host = new();
    private readonly List<string> _asked = [];

    private (Owner Component, BackKeyOwner Claim) Claim(string name, int layer, bool takes = true)
    {
        var owner = _host.Engine.CreateObject(name).AddComponent<Owner>();
        var claim = _host.Engine.Back.Register(owner, layer, () =>
        {
            _asked.Add(name);
            return takes;
        });
        return (owner, claim);
    }

    private string Press()
    {
        _asked.Clear();
        _host.Pointer.SetKey(Key.Escape, true);
        _host.Step();
        _host.Pointer.SetKey(Key.Escape, false);
        _host.Step();
        return string.Join(" ", _asked);
    }

    [Fact]
    public void The_highest_layer_and_then_the_latest_owner_is_asked_first_and_one_that_declines_passes_it_down()
    {
        Claim("scene", BackKeyLayer.SCENE);
        var lower = Claim("dialog", BackKeyLayer.DIALOG);
        var upper = Claim("upper dialog", BackKeyLayer.DIALOG);
        Claim("overlay", BackKeyLayer.OVERLAY, takes: false);

        Assert.Equal("overlay upper dialog", Press());

        // a dialog brought back to the front goes first again
        lower.Claim.BringToFront();
        Assert.Equal("overlay dialog", Press());

        // a switched-off owner is skipped, a destroyed one is gone, and so is a claim given up
        upper.Component.SceneObject.SetActive(false);
        _host.Engine.Destroy(lower.Component.SceneObject);
        _host.Step();
        Assert.Equal("overlay scene", Press());
        upper.Component.SceneObject.SetActive(true);
        upper.Claim.Dispose();
        Assert.Equal("overlay scene", Press());

        // no press, no question
        _asked.Clear();
        _host.Step(3);
        Assert.Empty(_asked);
    }
}
