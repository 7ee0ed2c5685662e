namespace Beadfall.Engine.Core;

/// <summary>Facts about the running app: product, version, build kind, screen and quality level.</summary>
public sealed class AppInfo
{
    private static readonly string[] _qualityNames = ["Low", "Medium", "High"];
    private readonly GameEngine _engine;
    private int _qualityLevel = 2;

    internal AppInfo(GameEngine engine, EngineOptions options)
    {
        _engine = engine;
        ProductName = options.ProductName;
        Version = options.Version;
        IsDevelopmentBuild = options.IsDevelopmentBuild;
        DesignWidth = options.DesignWidth;
        DesignHeight = options.DesignHeight;
    }

    public string ProductName { get; }

    public string Version { get; }

    public bool IsDevelopmentBuild { get; }

    /// <summary>Window (or virtual screen) size in pixels.</summary>
    public int ScreenWidth => _engine.Platform.ScreenWidth;

    public int ScreenHeight => _engine.Platform.ScreenHeight;

    /// <summary>The design frame the world and UI are laid out in (1080 × 1920).</summary>
    public int DesignWidth { get; }

    public int DesignHeight { get; }

    public IReadOnlyList<string> QualityNames => _qualityNames;

    /// <summary>Raised after the quality level changes; the renderer adjusts its detail.</summary>
    public event Action<int>? QualityChanged;

    /// <summary>Graphics quality index into <see cref="QualityNames"/>; out-of-range values are clamped.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set => SetQualityLevel(value, applyExpensiveChanges: true);
    }

    /// <summary>
    /// Changes the quality level. Without <paramref name="applyExpensiveChanges"/> the renderer may
    /// defer changes that would stall a frame (such as a new render-texture size) to a calmer moment.
    /// </summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        int clamped = Math.Clamp(level, 0, _qualityNames.Length - 1);
        if (clamped == _qualityLevel)
            return;
        _qualityLevel = clamped;
        ExpensiveChangesAllowed = applyExpensiveChanges;
        QualityChanged?.Invoke(clamped);
    }

    /// <summary>Whether the last quality change asked for costly changes to be applied too.</summary>
    public bool ExpensiveChangesAllowed { get; private set; } = true;
}
