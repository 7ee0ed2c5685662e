using System.Numerics;
using Beadfall.Engine.Core;
using Kelto.Core.Settings;

namespace Kelto.UI;

public sealed partial class KeltoToast
{
    // the toast CreateOnce made for an engine; its creation calls may still be held back by a build
    private static readonly EngineLocal<KeltoToast?> _made = new();

    /// <summary>The framework's own toast, as a template: what an empty <c>ToastTemplate</c> stands for.</summary>
    public static Template Template { get; } = new(NAME, engine => Create(engine).SceneObject);

    /// <summary>Registers the framework's own toast under <see cref="NAME"/>; called once when the registry is filled.</summary>
    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>
    /// Makes the engine's one toast from the settings' <c>ToastTemplate</c> (a registry name; empty
    /// for the framework's own) and keeps it across scene loads, so a toast still queued when a
    /// scene changes shows in the next one. Called at start-up; later calls return the same toast.
    /// A name the registry does not know, or a template without a toast, is logged and the
    /// framework's own is made instead.
    /// </summary>
    public static KeltoToast CreateOnce(GameEngine engine, KeltoSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        using var scope = EngineContext.Enter(engine);
        if (_made.Value is { IsDestroyed: false } made)
            return made;

        string name = string.IsNullOrEmpty(settings.ToastTemplate) ? NAME : settings.ToastTemplate;
        var template = KeltoRegistry.Current.Template(name);
        if (template is null && name != NAME)
            engine.Log.Warning($"Kelto: ToastTemplate '{name}' is not a registered template; the framework's own toast is used");
        var root = engine.Instantiate(template ?? Template, Vector3.Zero);
        var toast = root.GetComponentInChildren<KeltoToast>(includeInactive: true);
        if (toast is null)
        {
            engine.Log.Warning($"Kelto: ToastTemplate '{name}' makes no toast; the framework's own toast is used");
            engine.Destroy(root);
            root = engine.Instantiate(Template, Vector3.Zero);
            toast = root.GetComponent<KeltoToast>()!;
        }

        engine.KeepAcrossScenes(root);
        return _made.Value = toast;
    }
}
