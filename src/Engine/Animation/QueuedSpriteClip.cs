namespace Beadfall.Engine.Animation;

/// <summary>A clip waiting in a <see cref="SkeletonAnimation"/>'s queue, with the seconds it waits after its predecessor ends.</summary>
internal readonly record struct QueuedSpriteClip(SpriteClip Clip, bool Loop, float Delay);
