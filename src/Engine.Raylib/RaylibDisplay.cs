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

    // the chosen size, not the one drawn now: a low quality level may draw a sharp frame smaller
    public bool IsSharp => renderer.ChosenSize.Width >= options.SharpRenderWidth && renderer.ChosenSize.Height >= options.SharpRenderHeight;

    public void SetSharp(bool sharp)
    {
        var (width, height) = sharp ? (options.SharpRenderWidth, options.SharpRenderHeight) : (options.RenderWidth, options.RenderHeight);
        renderer.ChooseSize(width, height);
    }
}
