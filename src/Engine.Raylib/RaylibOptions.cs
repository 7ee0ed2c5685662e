using Beadfall.Engine.Platform;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Raylib;

/// <summary>How the window backend opens: window and render-texture sizes, frame pacing, audio and the content folder.</summary>
public sealed record RaylibOptions
{
    public string Title { get; init; } = "Beadfall";

    /// <summary>Window size in pixels when no <see cref="Plan"/> is given; the window stays resizable.</summary>
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>Size of the render texture the world and UI are drawn into.</summary>
    public int RenderWidth { get; init; } = 540;

    public int RenderHeight { get; init; } = 960;

    /// <summary>The render texture's size when the plan asks for the sharp frame.</summary>
    public int SharpRenderWidth { get; init; } = 1080;

    public int SharpRenderHeight { get; init; } = 1920;

    /// <summary>
    /// The player chose or forced the render texture's size (a command-line switch, or their
    /// setting): quality levels then never change it. Otherwise the lowest level draws it smaller.
    /// </summary>
    public bool SizeChosenByPlayer { get; init; }

    /// <summary>
    /// Asked once the window exists (still hidden) with the monitors raylib reports and the index of
    /// the current one; its answer sizes, places and shows the window. Null keeps <see cref="WindowWidth"/>
    /// × <see cref="WindowHeight"/> where the desktop puts it.
    /// </summary>
    public Func<IReadOnlyList<MonitorArea>, int, WindowPlan>? Plan { get; init; }

    /// <summary>The window's icon, in-memory RGBA pixels; null keeps the desktop's default.</summary>
    public Texture? Icon { get; init; }

    /// <summary>Frames per second the loop is held to; 0 runs unthrottled.</summary>
    public int TargetFps { get; init; } = 60;

    public bool VSync { get; init; }

    /// <summary>Game seconds each frame steps; 0 steps the wall-clock time the frame took.</summary>
    public float FixedFrameDelta { get; init; }

    /// <summary>Start in borderless full screen (F11 toggles it at any time), whatever the plan says.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Open the audio device; when false, or when it fails to open, sound is silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Open the audio device only once a sound would first be heard (a run started muted); until then none is open.</summary>
    public bool AudioOnDemand { get; init; }

    /// <summary>Folder holding <c>fonts/</c> and the PNG and sound files that content paths name; null finds no files.</summary>
    public string? ContentDirectory { get; init; }
}
