using Beadfall.Engine.Storage;
using Beadfall.Engine.Time;

namespace Beadfall.Engine.Core;

/// <summary>How an engine instance is set up: seed, folders, clock and app facts.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the engine's random source.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Folder of the preference stores; null keeps them in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// The player's settings file when the host has opened it already (the window reads its own
    /// section before the engine exists); null opens <c>settings.json</c> in <see cref="DataDirectory"/>,
    /// or keeps the settings in memory when there is no data folder.
    /// </summary>
    public SettingsFile? Settings { get; init; }

    /// <summary>Folder of the disk cache of painted images and rendered sound; null keeps none.</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>Folder of levels, settings and other content; null means no content.</summary>
    public string? ContentDirectory { get; init; }

    public IWallClock WallClock { get; init; } = new SystemWallClock();

    public string ProductName { get; init; } = "Beadfall";

    public string Version { get; init; } = "0.1.0";

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>
    /// A person plays through the platform's input. False for headless runs and for bot play, and
    /// so by default: whatever only teaches or greets a person stays out of those runs.
    /// </summary>
    public bool PlayerAtControls { get; init; }

    /// <summary>Design resolution of the frame the world and UI are laid out in.</summary>
    public int DesignWidth { get; init; } = 1080;

    public int DesignHeight { get; init; } = 1920;
}
