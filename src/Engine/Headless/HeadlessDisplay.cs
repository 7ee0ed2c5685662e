using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Headless;

/// <summary>The display switches of a platform with no window: they only remember what they were set to, for tests to read.</summary>
public sealed class HeadlessDisplay : IDisplayControl
{
    public bool IsFullscreen { get; private set; }

    public bool IsSharp { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public void SetSharp(bool sharp) => IsSharp = sharp;
}
