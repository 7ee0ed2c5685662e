using Beadfall.Engine.Core;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Consent;

/// <summary>
/// The GDPR path's companion for an app-tracking request: the two results it reports and a slot
/// for the callback that hears them. A desktop has no tracking permission to ask for, so nothing
/// makes a request; the slot stays for the start-up code that names it.
/// </summary>
public sealed class TransparencyManager : Component
{
    public const string NAME = "TransparencyManager";
    public const string AUTHORIZED = "authorized";
    public const string NOT_AUTHORIZED = "not-authorized";

    private static readonly ManagerSlot<TransparencyManager> _instance = new();

#pragma warning disable IDE1006 // name given by the design
    /// <summary>Hears the result of a request: <see cref="AUTHORIZED"/> or <see cref="NOT_AUTHORIZED"/>.</summary>
    public Action<string>? OnAuthorizationRequestDone;
#pragma warning restore IDE1006

    public static Template Template { get; } = new(NAME, engine => engine.CreateObject(NAME).AddComponent<TransparencyManager>().SceneObject);

    /// <summary>The live manager, or null.</summary>
    public static TransparencyManager? Instance => _instance.Live;

    public static void Register(KeltoRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterTemplate(NAME, Template);
    }

    /// <summary>Hands a request's result to the callback in the slot, if any.</summary>
    public void ReportAuthorization(bool authorized) => OnAuthorizationRequestDone?.Invoke(authorized ? AUTHORIZED : NOT_AUTHORIZED);

    protected override void Awake()
    {
        if (!_instance.Claim(this))
            return;
    }
}
