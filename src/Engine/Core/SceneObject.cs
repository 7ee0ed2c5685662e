namespace Beadfall.Engine.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, an active flag, a transform and components.
/// Made by <see cref="GameEngine.CreateObject"/> or by copying a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    public const string UNTAGGED = "Untagged";

    internal readonly List<Component> components = [];

    internal SceneObject(GameEngine engine, string name, int id)
    {
        Engine = engine;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }

    /// <summary>Unique within its engine, in creation order.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = UNTAGGED;

    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and under active parents, and not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject.ActiveSelf || t.SceneObject.IsDestroyed)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Set the moment the object is destroyed; it then takes no further calls.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives scene loads (set through <see cref="GameEngine.KeepAcrossScenes"/>).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Adds a component. <paramref name="configure"/> runs before the component's creation call,
    /// so fields it sets are visible there.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Engine.Attach(this, component, c => configure?.Invoke((T)c));
        return component;
    }

    /// <summary>The first live component of type T, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // by index: an enumerator through the read-only list would be boxed on every call
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Switches the object on or off; components below it get their enable or disable calls at once.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        Engine.OnActiveChanged(this, wasActive);
    }

    public override string ToString() => $"{Name}#{Id}";
}
