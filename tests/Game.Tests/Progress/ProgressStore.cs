using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Storage;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Tests.Progress;

/// <summary>A fresh in-memory engine store bound to <see cref="CPlayerPrefs"/>, as a new install has it.</summary>
internal sealed class ProgressStore
{
    public ProgressStore()
    {
        var engine = new GameEngine(new HeadlessPlatform());
        EngineContext.Use(engine);
        engine.Log.AddSink(Log);
        Prefs = engine.Prefs;
        CPlayerPrefs.useRijndael = true;
    }

    public PreferenceStore Prefs { get; }

    public MemoryLogSink Log { get; } = new();
}
