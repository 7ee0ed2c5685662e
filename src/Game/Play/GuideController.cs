using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>
/// Shows, tests and completes the scene's guides. The guides are looked up afresh on every call,
/// so panels added or removed since the last call are seen.
/// </summary>
public sealed class GuideController : Component
{
    /// <summary>The live controller; set at creation.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static GuideController? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<GuideController?> _instance = new();

    private readonly List<Guide> _found = [];

    /// <summary>Shows the first guide of <paramref name="type"/>; does nothing when the scene has none.</summary>
    public void Show(Guide.Type type)
    {
        var guide = Find(type);
        if (guide is null)
        {
            Engine.Log.Info($"GuideController::Show no guide {type} in this scene");
            return;
        }

        guide.Show();
    }

    /// <summary>Whether the first guide of <paramref name="type"/> is showing.</summary>
    public bool IsShowing(Guide.Type type) => Find(type)?.IsShowing ?? false;

    /// <summary>Hides every guide of <paramref name="type"/> and saves the type as done.</summary>
    public void Done(Guide.Type type)
    {
        Collect();
        foreach (var guide in _found)
        {
            if (guide.type == type)
                guide.Done();
        }

        // done even when the scene shows no panel of it, so the flag never depends on the layout
        Meta.CPlayerPrefs.SetBool(Guide.DoneKey(type), true);
    }

    /// <summary>The first guide of <paramref name="type"/>, or none.</summary>
    public Guide? Find(Guide.Type type)
    {
        Collect();
        foreach (var guide in _found)
        {
            if (guide.type == type)
                return guide;
        }

        return null;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void Collect()
    {
        _found.Clear();
        Engine.FindObjectsOfType(_found, includeInactive: true);
    }
}
