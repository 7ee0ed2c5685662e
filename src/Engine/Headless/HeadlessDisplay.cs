using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Headless;

/// <summary>The display switches of a platform with no window: they only remember what they were set to, for tests to read.</summary>
public sealed class HeadlessDisplay : IDisplayControl
{
    public bool IsFullscreen { get; set; }

    public bool IsSharp { get; set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public bool SetSharp(bool sharp)
    {
        IsSharp = sharp;
        return true;
    }
}
