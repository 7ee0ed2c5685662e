/*
 * Turns engine callbacks into text lines such as `a.Update@2`, made of label, call and frame
 * number, so a test can compare a whole run with a list. Recorders given the same list show the
 * order between components as well.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;

namespace Beadfall.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it gets into a shared list.</summary>
internal sealed class CallRecorder : Component
{
    /// <summary>
    /// Must be set in the `AddComponent` callback: `Awake` already writes to it, and would
    /// otherwise use this recorder's private list.
    /// </summary>
    public List<string> Calls { get; set; } = [];

    public string Label { get; set; } = "c";

    /// <summary>Runs inside this component's update, once, to change the scene mid-frame.</summary>
    public Action<CallRecorder>? OnNextUpdate { get; set; }

    protected internal override void Awake() => Calls.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");

    protected internal override void Start() => Calls.Add($"{Label}.Start");

    protected internal override void Update()
    {
        Calls.Add($"{Label}.Update@{Engine.Time.FrameCount}");
        // Cleared before the call, so the action runs once and may itself set another for the next
        // frame.
        var action = OnNextUpdate;
        OnNextUpdate = null;
        action?.Invoke(this);
    }

    protected internal override void LateUpdate() => Calls.Add($"{Label}.LateUpdate@{Engine.Time.FrameCount}");

    protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");

    protected internal override void OnTriggerEnter(TriggerVolume other) => Calls.Add($"{Label}.Enter");

    protected internal override void OnApplicationPause(bool paused) => Calls.Add($"{Label}.Pause({paused})");

    protected internal override void OnApplicationQuit() => Calls.Add($"{Label}.Quit");
}
