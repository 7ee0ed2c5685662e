using Beadfall.Engine.Audio;
using Beadfall.Engine.Input;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Headless;

/// <summary>
/// A platform with no window: a fixed time step (1/60 s by default), scripted input, silent
/// audio and no drawing. The same scenes run on it as in the window.
/// </summary>
public sealed class HeadlessPlatform(float timeStep = 1f / 60f, int screenWidth = 1080, int screenHeight = 1920) : IPlatform
{
    public float TimeStep { get; set; } = timeStep;

    public ScriptedInput ScriptedInput { get; } = new();

    public SilentAudioDevice SilentAudio { get; } = new();

    public NullRenderBackend NullRenderer { get; } = new();

    public RecordingUrlOpener Urls { get; } = new();

    public HeadlessDisplay HeadlessDisplay { get; } = new();

    public IInputSource Input => ScriptedInput;

    public IAudioDevice Audio => SilentAudio;

    public IRenderBackend Renderer => NullRenderer;

    public IUrlOpener UrlOpener => Urls;

    public IDisplayControl Display => HeadlessDisplay;

    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public float NextFrameDelta() => TimeStep;
}
