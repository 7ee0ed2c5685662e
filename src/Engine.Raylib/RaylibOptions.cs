namespace Beadfall.Engine.Raylib;

/// <summary>How the window backend opens: window and render-texture sizes, frame pacing, audio and the content folder.</summary>
public sealed class RaylibOptions
{
    public string Title { get; init; } = "Beadfall";

    /// <summary>Initial window size in pixels; the window stays resizable.</summary>
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>Size of the render texture the world and UI are drawn into (1080 × 1920 is the sharp option).</summary>
    public int RenderWidth { get; init; } = 540;

    public int RenderHeight { get; init; } = 960;

    /// <summary>Frames per second the loop is held to; 0 runs unthrottled.</summary>
    public int TargetFps { get; init; } = 60;

    public bool VSync { get; init; }

    /// <summary>Start in borderless full screen (F11 toggles it at any time).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Open the audio device; when false, or when it fails to open, sound is silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Folder holding <c>fonts/</c> and the PNG and sound files that content paths name; null finds no files.</summary>
    public string? ContentDirectory { get; init; }
}
