using Beadfall.Engine.Core;

namespace Kelto.Core;

/// <summary>
/// The one place per engine of a framework manager that exists once per run: the first manager to
/// claim it holds it (optionally kept across scene loads); a later one destroys its own scene
/// object. A destroyed manager no longer counts.
/// </summary>
public sealed class ManagerSlot<T>
    where T : Component
{
    private readonly EngineLocal<T?> _held = new();

    /// <summary>The current engine's live manager, or null.</summary>
    public T? Live => _held.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Called from the manager's Awake: true when <paramref name="manager"/> now holds the slot
    /// (kept across scene loads when <paramref name="keepAcrossScenes"/>); false when another live
    /// one holds it, in which case <paramref name="manager"/>'s object is destroyed.
    /// </summary>
    public bool Claim(T manager, bool keepAcrossScenes = true)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (Live is not null)
        {
            manager.Engine.Destroy(manager.SceneObject);
            return false;
        }

        _held.Value = manager;
        if (keepAcrossScenes)
            manager.Engine.KeepAcrossScenes(manager.SceneObject);
        return true;
    }

    /// <summary>Called from the manager's OnDestroy: frees the slot if <paramref name="manager"/> holds it, and says whether it did.</summary>
    public bool Release(T manager)
    {
        if (_held.Value != manager)
            return false;
        _held.Value = null;
        return true;
    }
}
