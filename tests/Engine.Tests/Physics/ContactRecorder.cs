using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;

namespace Beadfall.Engine.Tests.Physics;

/// <summary>
/// Writes "self+other" on enter and "self-other" on exit into a shared log, and counts open contacts
/// per other volume (an object with two volumes touching the same other hears of it twice).
/// </summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Log { get; set; } = [];

    public Dictionary<TriggerVolume, int> Open { get; } = [];

    /// <summary>Exits that arrived with no open contact to end.</summary>
    public int Unbalanced { get; private set; }

    public Action<TriggerVolume>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(TriggerVolume other)
    {
        Log.Add($"{SceneObject.Name}+{other.SceneObject.Name}");
        Open[other] = Open.GetValueOrDefault(other) + 1;
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(TriggerVolume other)
    {
        Log.Add($"{SceneObject.Name}-{other.SceneObject.Name}");
        int open = Open.GetValueOrDefault(other);
        if (open == 0)
            Unbalanced++;
        else if (open == 1)
            Open.Remove(other);
        else
            Open[other] = open - 1;
    }
}
