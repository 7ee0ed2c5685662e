using Beadfall.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Engine.Raylib;

/// <summary>
/// The window's display switches: borderless full screen (as F11 toggles it) and the render
/// texture's size, which changes between frames with no restart.
/// </summary>
internal sealed class RaylibDisplay(RaylibRenderer renderer, RaylibOptions options) : IDisplayControl
{
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
            ToggleBorderlessWindowed();
    }

    public bool IsSharp => renderer.TargetWidth >= options.SharpRenderWidth && renderer.TargetHeight >= options.SharpRenderHeight;

    public void SetSharp(bool sharp)
    {
        var (width, height) = sharp ? (options.SharpRenderWidth, options.SharpRenderHeight) : (options.RenderWidth, options.RenderHeight);
        renderer.ResizeTarget(width, height);
    }
}
