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
    private static T? _instance;

    /// <summary>Set by the subclass once its own set-up has run.</summary>
    public bool isInitialized;

    /// <summary>
    /// The instance; when none is set, the first active T in the loaded scenes of the engine the
    /// dispatcher runs on is kept. Still none: logged as a warning, and none is returned.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: true })
                _instance = null;
            if (_instance is not null)
                return _instance;
            var engine = Dispatcher.instance?.Engine;
            _instance = engine?.FindObjectOfType<T>();
            if (_instance is null)
                engine?.Log.Warning(string.Format(CultureInfo.InvariantCulture, "[SingletonComponent] Returning null instance for component of type {0}.", typeof(T).Name));
            return _instance;
        }
    }

    /// <summary>Whether an instance is set.</summary>
    public static bool Exists() => _instance is { IsDestroyed: false };

    /// <summary>Makes this object's T the instance, unless another one already is (logged; false).</summary>
    public bool SetInstance()
    {
        var mine = GetComponent<T>();
        if (Exists() && _instance != mine)
        {
            Engine.Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }

        _instance = mine;
        return true;
    }

    protected override void Awake() => SetInstance();

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
