using Beadfall.Engine.Core;

namespace Beadfall.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. The engine's animation pass advances it
/// once per frame, after the tweens: it takes at most one transition whose trigger or bool condition
/// holds, advances the state's clip (firing its events), applies the clip's pose, and then takes an
/// exit-time transition if the clip has ended. A trigger stays set until a transition consumes it.
/// When the animator stops being live it forgets its state and pending triggers (bools keep their
/// values) and starts over in the default state when it is live again.
/// Unknown trigger, bool and state names log a warning once per name and are otherwise ignored.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    private readonly HashSet<(string Kind, string Name)> _warned = [];
    private AnimatorController? _controller;
    private bool[] _triggers = [];
    private bool[] _bools = [];
    private float _speed = 1f;

    /// <summary>Setting it starts the new controller in its default state (with its bool defaults) if the animator is live.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            _controller = value;
            _triggers = new bool[value?.TriggerCount ?? 0];
            _bools = new bool[value?.BoolCount ?? 0];
            for (int i = 0; i < _bools.Length; i++)
                _bools[i] = value!.BoolDefault(i);
            _state = null;
            if (IsLive)
                EnterDefault();
        }
    }

    /// <summary>Playback rate, set freely every frame; 0 freezes clips and transitions alike. Negative counts as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0f ? value : 0f;
    }

    /// <summary>Advance by real time, for UI that must animate while the time scale is 0.</summary>
    public bool UseRealtime { get; set; }

    /// <summary>The state being played, or null with no controller or while not live.</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>
    /// Passes of the current state's clip played so far: 0.5 is halfway through the first pass, 1 its end.
    /// A clip that does not loop stops at 1; a state without a clip reads 1.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            float length = _state?.Clip?.Length ?? 0f;
            return _state is null ? 0f : length <= 0f ? 1f : _passes + _clipTime / length;
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string triggerName)
    {
        int index = ParameterIndex(triggerName, isTrigger: true);
        if (index >= 0)
            _triggers[index] = true;
    }

    public void ResetTrigger(string triggerName)
    {
        int index = ParameterIndex(triggerName, isTrigger: true);
        if (index >= 0)
            _triggers[index] = false;
    }

    public void SetBool(string boolName, bool value)
    {
        int index = ParameterIndex(boolName, isTrigger: false);
        if (index >= 0)
            _bools[index] = value;
    }

    /// <summary>The bool's value; false for an unknown name.</summary>
    public bool GetBool(string boolName)
    {
        int index = ParameterIndex(boolName, isTrigger: false);
        return index >= 0 && _bools[index];
    }

    public bool IsInState(string stateName) => StateIndex(stateName) >= 0 && _state?.Name == stateName;

    /// <summary>Seconds of one pass of the state's clip; 0 for a state without a clip or an unknown state.</summary>
    public float GetClipLength(string stateName)
    {
        int index = StateIndex(stateName);
        return index < 0 ? 0f : _controller!.States[index].Clip?.Length ?? 0f;
    }

    /// <summary>Jumps to a state now, at the start of its clip, while the animator is live; its pose is applied on the next animation pass.</summary>
    public void Play(string stateName)
    {
        int index = StateIndex(stateName);
        if (index >= 0 && IsLive)
            Enter(_controller!.States[index]);
    }

    protected internal override void Awake() => Engine.Animation.Register(this);

    protected internal override void OnEnable() => EnterDefault();

    protected internal override void OnDisable()
    {
        _state = null;
        Array.Clear(_triggers);
    }

    protected internal override void OnDestroy() => Engine.Animation.Unregister();

    void IAnimated.Disable() => Enabled = false;

    void IAnimated.Advance(float delta) => Advance(delta);

    private int ParameterIndex(string parameterName, bool isTrigger)
    {
        string kind = isTrigger ? "trigger" : "bool";
        if (_controller is null)
        {
            WarnOnce("controller", kind);
            return -1;
        }

        SyncParameters();
        int index = isTrigger ? _controller.FindTrigger(parameterName) : _controller.FindBool(parameterName);
        if (index < 0)
            WarnOnce(kind, parameterName);
        return index;
    }

    private int StateIndex(string stateName)
    {
        if (_controller is null)
        {
            WarnOnce("controller", "state");
            return -1;
        }

        int index = _controller.FindState(stateName);
        if (index < 0)
            WarnOnce("state", stateName);
        return index;
    }

    /// <summary>A shared controller may gain parameters after this animator took it up.</summary>
    private void SyncParameters()
    {
        if (_triggers.Length != _controller!.TriggerCount)
            Array.Resize(ref _triggers, _controller.TriggerCount);
        int bools = _bools.Length;
        if (bools == _controller.BoolCount)
            return;
        Array.Resize(ref _bools, _controller.BoolCount);
        for (int i = bools; i < _bools.Length; i++)
            _bools[i] = _controller.BoolDefault(i);
    }

    private void WarnOnce(string kind, string name)
    {
        if (!_warned.Add((kind, name)))
            return;
        string message = kind == "controller"
            ? $"Animator >> '{SceneObject.Name}' has no controller; {name} calls are ignored"
            : $"Animator >> '{SceneObject.Name}' ({_controller!.Name}) has no {kind} '{name}'; ignored";
        Engine.Log.Warning(message);
    }
}
