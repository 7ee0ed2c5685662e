using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.App.Demo;

/// <summary>Throws a particle burst where the player clicks the world (clicks on the UI are the UI's).</summary>
internal sealed class DemoClickBurst : Component
{
    public IReadOnlyList<Color> Palette { get; set; } = [];

    /// <summary>Makes a burst at a world point in one of the palette colours.</summary>
    public void BurstAt(Vector3 point)
    {
        var colour = Palette[Engine.Random.Range(0, Palette.Count)];
        var burst = Engine.CreateObject("burst");
        burst.Transform.Position = point with { Z = -0.5f };
        burst.AddComponent<ParticleBurst>(p =>
        {
            p.Count = 36;
            p.StartColor = colour;
            p.EndColor = colour.WithAlpha(0f);
            p.MinSpeed = 1.5f;
            p.MaxSpeed = 4.5f;
            p.Lifetime = 0.8f;
            p.Size = 0.11f;
            p.Layer = 5;
        });
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var camera = Engine.MainCamera;
        if (input.PointerPressed && !input.IsPointerOverUI && camera is not null)
            BurstAt(camera.ScreenToWorld(input.PointerPosition));
    }
}
