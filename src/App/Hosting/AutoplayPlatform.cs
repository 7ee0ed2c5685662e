using Beadfall.Engine.Audio;
using Beadfall.Engine.Input;
using Beadfall.Engine.Platform;
using Beadfall.Engine.Rendering;

namespace Beadfall.App.Hosting;

/// <summary>A window platform whose input also carries the bot's pointer (see <see cref="AutoplayInput"/>); everything else is the window's own.</summary>
internal sealed class AutoplayPlatform(IPlatform window) : IPlatform
{
    private readonly AutoplayInput _input = new(window.Input);

    public AutoplayInput AutoplayInput => _input;

    public IInputSource Input => _input;

    public IAudioDevice Audio => window.Audio;

    public IRenderBackend Renderer => window.Renderer;

    public IUrlOpener UrlOpener => window.UrlOpener;

    public IDisplayControl Display => window.Display;

    public int ScreenWidth => window.ScreenWidth;

    public int ScreenHeight => window.ScreenHeight;

    public float NextFrameDelta() => window.NextFrameDelta();
}
