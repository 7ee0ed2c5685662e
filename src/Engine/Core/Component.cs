using Beadfall.Engine.Physics;
using Beadfall.Engine.Routines;

namespace Beadfall.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, for each component:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the component exists on an active object (after a template or scene has been fully built, so fields set by the builder are visible);</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever it becomes live or stops being live (enabled on an active object);</item>
/// <item><see cref="Start"/> once, at the start of the first update pass in which it is live, before its first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> every frame while live, in creation order;</item>
/// <item><see cref="LateUpdate"/> every frame while live, after all updates, routines, tweens and animators;</item>
/// <item><see cref="OnTriggerEnter"/> / <see cref="OnTriggerExit"/> once per contact of a trigger volume on its object, in the contact pass before the updates;</item>
/// <item><see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>, <see cref="OnApplicationQuit"/> when the host reports them;</item>
/// <item><see cref="OnDestroy"/> once, when it or its object is destroyed (only if it was awoken).</item>
/// </list>
/// Components override only the calls they use; the engine never dispatches a call that is not overridden.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public GameEngine Engine => SceneObject.Engine;

    /// <summary>Whether the component wants its calls; it runs only when its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (SceneObject is not null)
                Engine.RefreshLive(this);
        }
    }

    /// <summary>Enabled, on an active object, and its enable call has run.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; internal set; }

    internal bool IsLive { get; set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal ComponentHooks Hooks { get; private set; }

    internal void Bind(SceneObject owner)
    {
        SceneObject = owner;
        Hooks = ComponentHookCache.For(GetType());
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnTriggerEnter(TriggerVolume other)
    {
    }

    protected internal virtual void OnTriggerExit(TriggerVolume other)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new() => SceneObject.AddComponent(configure);

    /// <summary>Starts a timed routine owned by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops a routine; a finished or foreign handle is ignored.</summary>
    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(this, routine);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action method, float delay) => Engine.Routines.Invoke(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float repeatRate) => Engine.Routines.Invoke(this, method, delay, repeatRate);

    public void CancelInvoke(Action method) => Engine.Routines.CancelInvoke(this, method);

    public void CancelInvoke() => Engine.Routines.CancelInvoke(this, null);

    public bool IsInvoking(Action method) => Engine.Routines.IsInvoking(this, method);

    public override string ToString() => $"{GetType().Name} on {SceneObject}";
}
