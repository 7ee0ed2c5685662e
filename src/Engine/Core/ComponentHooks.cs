/*
 * Reflects over a component type once to find which lifecycle methods it overrides, and caches the
 * answer as flags that Component.Bind stores in Hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Beadfall.Engine.Core;

/// <summary>Which lifecycle calls a component type overrides; the engine dispatches only those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Start = 1 << 0,
    Update = 1 << 1,
    LateUpdate = 1 << 2,
    Trigger = 1 << 3,
    Application = 1 << 4,
}

internal static class ComponentHookCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> _cache = new();

    /// <summary>
    /// Threads racing on a new type may each run Compute, which is harmless because the result
    /// depends only on the type.
    /// </summary>
    internal static ComponentHooks For(Type type) => _cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Start"))
            hooks |= ComponentHooks.Start;
        if (Overrides(type, "Update"))
            hooks |= ComponentHooks.Update;
        if (Overrides(type, "LateUpdate"))
            hooks |= ComponentHooks.LateUpdate;
        // Either trigger method sets the shared flag, so overriding just Start and OnTriggerExit
        // gives 1 | 8 = 9.
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit"))
            hooks |= ComponentHooks.Trigger;
        if (Overrides(type, "OnApplicationPause") || Overrides(type, "OnApplicationFocus") || Overrides(type, "OnApplicationQuit"))
            hooks |= ComponentHooks.Application;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // The base definition check rejects overloads and methods hidden with new; an override
            // inherited from an intermediate class still counts.
            if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                return true;
        }

        return false;
    }
}
