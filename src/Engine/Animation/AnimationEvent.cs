using Beadfall.Engine.Core;

namespace Beadfall.Engine.Animation;

/// <summary>A call a clip makes once per pass, when its playback reaches <see cref="Time"/>; it gets the animated object.</summary>
public readonly record struct AnimationEvent(float Time, Action<SceneObject> Action);
