using Beadfall.Engine.Core;

namespace Kelto.Consent;

/// <summary>
/// How the consent step of this run goes, set by the app before the first scene from its command
/// line and read by <see cref="CMPManager.Init"/>. One per engine.
/// </summary>
public sealed class ConsentStart
{
    private static readonly EngineLocal<ConsentStart> _options = new(() => new ConsentStart());

    /// <summary>The current engine's options.</summary>
    public static ConsentStart Options => _options.Value;

    /// <summary>The options of <paramref name="engine"/>.</summary>
    public static ConsentStart For(GameEngine engine) => _options.For(engine);

    /// <summary>
    /// Answers every notice of the run at once, as if the player pressed that button (tests and
    /// kiosks). When no notice is due, the stored answer stays as it is.
    /// </summary>
    public ConsentAnswer Answer { get; set; }

    /// <summary>Opens the notice at start even when an answer is stored: pre-filled, and replaced only when answered.</summary>
    public bool ResetConsent { get; set; }
}
