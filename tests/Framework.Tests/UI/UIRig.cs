using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.UI;

namespace Kelto.Tests.UI;

/// <summary>A headless engine with one canvas and one element on it, stepped by a step that adds up exactly.</summary>
internal sealed class UIRig
{
    public UIRig(float step = 0.25f)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1 }, step);
        Host.Engine.Time.MaximumDelta = step; // a frame of a quarter second is not cut down to the usual cap
        Host.Engine.Log.AddSink(Lines);
        Host.Engine.Build(() =>
        {
            Canvas = UiFactory.Canvas(Host.Engine, "Canvas");
            Element = UiFactory.Element(Canvas, "Element");
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public MemoryLogSink Lines { get; } = new();

    public Canvas Canvas { get; private set; } = null!;

    public RectTransform Element { get; private set; } = null!;

    public SceneObject Object => Element.SceneObject;
}
