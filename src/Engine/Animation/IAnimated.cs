namespace Beadfall.Engine.Animation;

/// <summary>A component the animation pass advances once per frame: an animator or a skeleton.</summary>
internal interface IAnimated
{
    /// <summary>Enabled on an active object.</summary>
    bool IsActiveAndEnabled { get; }

    bool IsDestroyed { get; }

    /// <summary>Advances by real time, so it plays while the time scale is 0.</summary>
    bool UseRealtime { get; }

    void Advance(float delta);

    /// <summary>Switches the component off after it failed.</summary>
    void Disable();
}
