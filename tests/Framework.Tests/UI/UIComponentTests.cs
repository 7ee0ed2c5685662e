using Beadfall.Engine.Core;
using Kelto.UI;

namespace Kelto.Tests.UI;

public sealed class UIComponentTests
{
    private const float STEP = 1f / 60f;

    private readonly UIRig _rig = new(STEP);
    private readonly UIComponent _effects;

    public UIComponentTests()
    {
        _effects = _rig.Object.AddComponent<UIComponent>();
        // the effects are on the real clock: game time standing still changes nothing
        _rig.Engine.Time.TimeScale = 0f;
    }

    private float X => _rig.Element.AnchoredPosition.X;

    private float ScaleX => _rig.Element.Transform.LocalScale.X;

    private float Angle => SignedAngle(_rig.Element.Transform.LocalEulerAngles.Z);

    // effect, its lowest and highest values, where it ends, its length in seconds
    [Theory]
    [InlineData("shake", 10f, 50f, 30f, 0.5f)] // about 30 by 20, four times
    [InlineData("pulse", 1f, 1.2f, 1f, 0.4f)] // to 1.2 and back, twice
    [InlineData("twist", -12f, 12f, 0f, 0.5f)] // to -12, three swings, back to 0
    public void Each_effect_swings_to_its_force_and_comes_back_on_the_real_clock(string effect, float low, float high, float end, float length)
    {
        _rig.Element.AnchoredPosition = new(30f, 0f);
        Func<float> value = effect switch { "shake" => () => X, "pulse" => () => ScaleX, _ => () => Angle };
        _ = effect switch
        {
            "shake" => _effects.Shake(30f, 4, 20f, 0.1f),
            "pulse" => _effects.Pulse(1f, 2, 1.2f, 0.2f),
            _ => _effects.Twist(3, 12f, 0.1f),
        };
        var seen = new List<float>();

        // an effect's routine ends after its last segment; a shake's last move back is not waited for
        for (int i = 0; i < (int)((length + 0.2f) / STEP); i++)
        {
            _rig.Host.Step();
            seen.Add(value());
        }

        Assert.Equal(low, seen.Min(), 3);
        Assert.Equal(high, seen.Max(), 3);
        Assert.Equal(end, seen[^1], 3);
        Assert.Empty(_rig.Object.Components.OfType<UIAnimation>()); // each animation removed itself
    }

    [Fact]
    public void Starting_an_effect_again_stops_the_one_running()
    {
        _effects.Shake(0f, 20, 40f, 0.1f);
        _rig.Host.Step(15);

        _effects.Shake(100f, 1, 10f, 0.1f);
        _rig.Host.Step(60);

        // the first shake would still be swinging about 0 for another second and a half
        Assert.Equal(100f, X, 3);
        Assert.Empty(_rig.Object.Components.OfType<UIAnimation>());
    }

    private static float SignedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
