using Beadfall.Engine.Core;

namespace Beadfall.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z at the x-y plane from its object's position.
/// Screen points are design-frame pixels (origin bottom left, y up).
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = new(0.08f, 0.1f, 0.16f);

    /// <summary>
    /// A shift of the drawn view in world units, for a brief shake. Only drawing uses it: the
    /// pointer's mapping to the world (<see cref="ScreenToWorld"/>) and everything else read the
    /// camera's own position.
    /// </summary>
    public Vector2 RenderOffset { get; set; }

    /// <summary>The centre of the drawn view: the camera's position moved by <see cref="RenderOffset"/>.</summary>
    public Vector3 RenderCentre => Transform.Position + new Vector3(RenderOffset.X, RenderOffset.Y, 0f);

    /// <summary>Width over height of the design frame.</summary>
    public float Aspect => (float)Engine.App.DesignWidth / Engine.App.DesignHeight;

    /// <summary>Half the visible height in world units.</summary>
    public float HalfHeight => OrthographicSize;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>World units per design pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Engine.App.DesignHeight;

    /// <summary>The world point under a screen point, on the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var centre = Transform.Position;
        float k = UnitsPerPixel;
        return new Vector3(
            centre.X + (screen.X - Engine.App.DesignWidth * 0.5f) * k,
            centre.Y + (screen.Y - Engine.App.DesignHeight * 0.5f) * k,
            0f);
    }

    /// <summary>The screen point of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Transform.Position;
        float k = 1f / UnitsPerPixel;
        return new Vector2(
            (world.X - centre.X) * k + Engine.App.DesignWidth * 0.5f,
            (world.Y - centre.Y) * k + Engine.App.DesignHeight * 0.5f);
    }
}
