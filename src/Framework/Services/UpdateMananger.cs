using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;
using Kelto.Core.Settings;

namespace Kelto.Services;

/// <summary>
/// The app-update check run by the logo scene before consent. (Skeleton: no update source, so
/// the check has answered at once.)
/// </summary>
public sealed class UpdateMananger : Component
{
    public const string NAME = "UpdateMananger";

    private static readonly EngineLocal<UpdateMananger?> _instance = new();

#pragma warning disable IDE1006 // name given by the design
    /// <summary>The check has answered, successfully or not.</summary>
    public bool isUpdateChecked = true;
#pragma warning restore IDE1006

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<UpdateMananger>().SceneObject);

    public static UpdateMananger? Instance => _instance.Value is { IsDestroyed: false } live ? live : null;

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>A routine to yield: ends one real-time second after it starts, or later once the check has answered.</summary>
    public IEnumerator<object?> CheckUpdates()
    {
        yield return Wait.Realtime(1f);
        yield return Wait.Until(() => isUpdateChecked);
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _instance.Value = this;
        Engine.KeepAcrossScenes(SceneObject);
    }
}
