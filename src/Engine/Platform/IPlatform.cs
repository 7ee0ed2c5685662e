using Beadfall.Engine.Audio;
using Beadfall.Engine.Input;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Platform;

/// <summary>
/// What a backend supplies to the engine: a frame clock, input, an audio device, a renderer, the
/// display switches and the host facts. The window backend and the headless backend each implement it.
/// </summary>
public interface IPlatform
{
    /// <summary>Real seconds since the previous frame; called once per frame.</summary>
    float NextFrameDelta();

    IInputSource Input { get; }

    IAudioDevice Audio { get; }

    IRenderBackend Renderer { get; }

    /// <summary>Full screen and sharp drawing, switched while the game runs.</summary>
    IDisplayControl Display { get; }

    /// <summary>Opens an already-vetted URL with the desktop's handler.</summary>
    IUrlOpener UrlOpener { get; }

    /// <summary>Size of the window (or virtual screen) in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }
}
