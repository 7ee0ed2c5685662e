using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Engine.Tests.UI;

public class SliderTests
{
    // a 400-wide slider centred on the frame runs from x = 340 to x = 740
    private static readonly Vector2 _centre = new(540, 960);

    private readonly UiTestScene _scene = new();
    private readonly List<float> _changes = [];

    private Slider MakeSlider(Component parent)
    {
        var slider = UiFactory.Slider(parent, "volume", new Vector2(400, 60), Color.Gray, Color.Blue, Color.White, value: 0.5f);
        slider.RectTransform.AnchoredPosition = Vector2.Zero;
        slider.ValueChanged += _changes.Add;
        return slider;
    }

    private float KnobX() => _scene.Draw()[^1].Center.X;

    [Fact]
    public void A_press_sets_the_value_under_the_pointer_and_a_drag_moves_it_to_the_ends_and_no_further()
    {
        var slider = MakeSlider(UiFactory.Canvas(_scene.Engine, "c"));
        var pointer = _scene.Host.Pointer;

        pointer.Press(440, 960); // a quarter of the way along
        _scene.Host.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(440f, KnobX(), 1);
        Assert.Equal(400f, _scene.Draw()[0].Size.X, 1); // held, the slider keeps its size

        // the drag goes on off the slider, and past its right end the value stops at 1
        pointer.Press(640, 1100);
        _scene.Host.Step();
        Assert.Equal(0.75f, slider.Value, 3);
        pointer.Press(1000, 1100);
        _scene.Host.Step(2);
        pointer.Release();
        _scene.Host.Step();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(740f, KnobX(), 1);

        // a press elsewhere on the screen leaves it alone; code sets it quietly or with the event
        pointer.Press(100, 100);
        _scene.Host.Step();
        pointer.Release();
        _scene.Host.Step();
        slider.SetValueWithoutNotify(0.1f);
        slider.Value = 3f;
        Assert.Equal([0.25f, 0.75f, 1f, 1f], _changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void In_a_scroll_view_a_drag_moves_the_slider_not_the_list()
    {
        var canvas = UiFactory.Canvas(_scene.Engine, "c");
        var list = UiFactory.ScrollView(canvas, "list", 4000f);
        var slider = MakeSlider(list.Content!);
        slider.RectTransform.SetAnchors(new Vector2(0.5f, 1f));
        slider.RectTransform.AnchoredPosition = new Vector2(0f, -960f);
        _scene.Host.Step();
        var contentBefore = list.Content!.AnchoredPosition;

        _scene.Host.Pointer.Press(540, 960);
        _scene.Host.Step();
        _scene.Host.Pointer.Press(640, 700);
        _scene.Host.Step();
        _scene.Host.Pointer.Release();
        _scene.Host.Step();

        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(contentBefore, list.Content.AnchoredPosition);
    }
}
