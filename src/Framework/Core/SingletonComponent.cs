using System.Globalization;
using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// The base of a scene component that exists once. The first one created becomes
/// <see cref="Instance"/>; a later one of the same type is refused (logged) and left to the
/// caller to remove. A destroyed instance no longer counts.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    private static readonly EngineLocal<T?> _instance = new();

    /// <summary>Set by the subclass once its own set-up has run.</summary>
    public bool isInitialized;

    /// <summary>
    /// The current engine's instance; when none is set, the first active T in the engine's loaded
    /// scenes is kept. Still none: logged as a warning, and none is returned.
    /// </summary>
    public static T? Instance
    {
        get
        {
            var engine = EngineContext.Require();
            var instance = _instance.For(engine);
            if (instance is { IsDestroyed: false })
                return instance;
            instance = engine.FindObjectOfType<T>();
            _instance.Value = instance;
            if (instance is null)
                engine.Log.Warning(string.Format(CultureInfo.InvariantCulture, "[SingletonComponent] Returning null instance for component of type {0}.", typeof(T).Name));
            return instance;
        }
    }

    /// <summary>Whether an instance is set.</summary>
    public static bool Exists() => _instance.Value is { IsDestroyed: false };

    /// <summary>Makes this object's T the instance, unless another one already is (logged; false).</summary>
    public bool SetInstance()
    {
        var mine = GetComponent<T>();
        if (Exists() && _instance.Value != mine)
        {
            Engine.Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }

        _instance.Value = mine;
        return true;
    }

    protected override void Awake() => SetInstance();

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }
}
