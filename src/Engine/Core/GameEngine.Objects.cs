using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Core;

public sealed partial class GameEngine
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _appListeners = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Component> _pendingAwake = [];
    private readonly List<(SceneObject Target, float At)> _delayedDestroys = [];
    private int _nextObjectId = 1;
    private int _buildDepth;
    private bool _needsCompaction;

    /// <summary>Every object not yet removed, in creation order (destroyed ones are skipped by readers).</summary>
    internal IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Renderers in creation order; the backend reads them, skipping any that are not live.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Makes an empty, active object at the origin, optionally under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, _nextObjectId++);
        _objects.Add(obj);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    /// <summary>Copies a template: builds its tree, places it in world space, then runs the creation calls.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using var scope = EngineContext.Enter(this);
        BeginBuild();
        try
        {
            var root = template.Build(this);
            if (parent is not null)
                root.Transform.SetParent(parent, keepWorld: false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    public SceneObject Instantiate(Template template, Vector3 position) => Instantiate(template, position, Quaternion.Identity);

    /// <summary>Runs <paramref name="build"/> with the creation calls held back until it returns.</summary>
    public void Build(Action build)
    {
        using var scope = EngineContext.Enter(this);
        BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>Destroys the object and everything below it at once: their disable and destroy calls run now.</summary>
    public void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        using var scope = EngineContext.Enter(this);
        target.Transform.DetachForDestroy();
        DestroyTree(target);
        _needsCompaction = true;
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (delay <= 0f)
            Destroy(target);
        else
            _delayedDestroys.Add((target, Time.Time + delay));
    }

    /// <summary>Removes one component at once: its disable and destroy calls run now.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        using var scope = EngineContext.Enter(this);
        RetireComponent(component);
        component.SceneObject.components.Remove(component);
        _needsCompaction = true;
    }

    /// <summary>Marks an object (a root) to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        if (target.Transform.Parent is not null)
            target.Transform.SetParent(null);
        target.SurvivesSceneLoad = true;
    }

    /// <summary>The first active object with this name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            if (obj.Name == name && obj.ActiveInHierarchy)
                return obj;
        }

        return null;
    }

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.Tag == tag && obj.ActiveInHierarchy)
                return obj;
        }

        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var obj in _objects)
        {
            if (obj.Tag == tag && obj.ActiveInHierarchy)
                results.Add(obj);
        }
    }

    /// <summary>The first live component of type T on an active object.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsLive))
                return t;
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsLive))
                results.Add(t);
        }
    }

    internal void Attach(SceneObject owner, Component component, Action<Component> configure)
    {
        if (owner.IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed {owner}.");
        using var scope = EngineContext.Enter(this);
        component.Bind(owner);
        owner.components.Add(component);
        _components.Add(component);
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.Start) != 0 || (hooks & ComponentHooks.Update) != 0)
            _startQueue.Add(component);
        if ((hooks & ComponentHooks.Update) != 0)
            _updaters.Add(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0)
            _lateUpdaters.Add(component);
        if ((hooks & ComponentHooks.Application) != 0)
            _appListeners.Add(component);
        if (component is Renderer renderer)
            _renderers.Add(renderer);
        if (component is Camera camera)
            _cameras.Add(camera);
        configure(component);
        if (_buildDepth > 0)
            _pendingAwake.Add(component);
        else
            WakeIfActive(component);
    }

    internal void OnActiveChanged(SceneObject obj, bool wasActive)
    {
        if (wasActive != obj.ActiveInHierarchy)
        {
            using var scope = EngineContext.Enter(this);
            RefreshTree(obj);
        }
    }

    internal void OnParentChanged(SceneObject obj, bool wasActive) => OnActiveChanged(obj, wasActive);

    /// <summary>Brings a component's live state in line with its enabled flag and its object's activity.</summary>
    internal void RefreshLive(Component c)
    {
        if (c.IsDestroyed)
            return;
        bool shouldLive = c.Enabled && c.SceneObject.ActiveInHierarchy;
        if (shouldLive && !c.IsAwake)
        {
            if (_buildDepth > 0)
                return; // woken when the build ends
            c.IsAwake = true;
            c.Awake();
            if (c.IsDestroyed)
                return;
            shouldLive = c.Enabled && c.SceneObject.ActiveInHierarchy;
        }

        if (shouldLive == c.IsLive)
            return;
        c.IsLive = shouldLive;
        if (shouldLive)
        {
            c.OnEnable();
        }
        else
        {
            c.OnDisable();
            if (!c.SceneObject.ActiveInHierarchy)
                Routines.StopAll(c); // a deactivated object's routines end, as they would on destruction
        }
    }

    private void WakeIfActive(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
            return;
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            c.Awake();
        }

        RefreshLive(c);
    }

    private void RefreshTree(SceneObject obj)
    {
        // index loops: a call may add components or children, which then get their own calls
        for (int i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            if (!c.IsAwake && obj.ActiveInHierarchy)
                WakeIfActive(c);
            else
                RefreshLive(c);
        }

        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshTree(children[i].SceneObject);
    }

    private void BeginBuild() => _buildDepth++;

    private void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        for (int i = 0; i < _pendingAwake.Count; i++)
            WakeIfActive(_pendingAwake[i]);
        _pendingAwake.Clear();
    }

    private void DestroyTree(SceneObject obj)
    {
        // disable first, while the object still reads as active, then mark it destroyed
        for (int i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            if (c.IsLive)
            {
                c.IsLive = false;
                c.OnDisable();
            }
        }

        obj.IsDestroyed = true;
        for (int i = 0; i < obj.components.Count; i++)
            RetireComponent(obj.components[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].SceneObject.IsDestroyed)
                DestroyTree(children[i].SceneObject);
        }
    }

    private void RetireComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.IsLive)
        {
            c.IsLive = false;
            c.OnDisable();
        }

        c.IsDestroyed = true;
        Routines.StopAll(c);
        if (c.IsAwake)
            c.OnDestroy();
    }

    /// <summary>Drops destroyed objects and components from the engine's lists; runs at frame boundaries only.</summary>
    private void Compact()
    {
        if (!_needsCompaction)
            return;
        _needsCompaction = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _startQueue.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _appListeners.RemoveAll(static c => c.IsDestroyed);
        _renderers.RemoveAll(static c => c.IsDestroyed);
        _cameras.RemoveAll(static c => c.IsDestroyed);
    }

    private void ApplyDelayedDestroys()
    {
        float now = Time.Time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (target.IsDestroyed)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (at <= now)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    /// <summary>Destroys every root object that does not survive scene loads.</summary>
    internal void DestroySceneObjects()
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var obj = _objects[i];
            if (!obj.IsDestroyed && obj.Transform.Parent is null && !obj.SurvivesSceneLoad)
                Destroy(obj);
        }

        _delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
        Compact();
    }
}
