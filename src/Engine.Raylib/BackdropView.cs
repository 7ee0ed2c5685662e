using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// What a backdrop picture was drawn for besides its renderers: the world rectangle in view (the
/// camera's drawn centre, shake included, and half extents), the colour under everything, and the
/// size of the frame in pixels.
/// </summary>
internal readonly record struct BackdropView(Vector3 Centre, float HalfWidth, float HalfHeight, Color Background, int Width, int Height)
{
    public static BackdropView Of(Camera camera, int width, int height) =>
        new(camera.RenderCentre, camera.HalfWidth, camera.HalfHeight, camera.Background, width, height);
}
