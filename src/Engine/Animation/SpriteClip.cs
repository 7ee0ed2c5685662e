using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Animation;

/// <summary>A named run of sprites shown at a fixed frame rate; the clips a <see cref="SkeletonAnimation"/> plays.</summary>
public sealed class SpriteClip
{
    private readonly Sprite[] _frames;

    /// <param name="name">The name <see cref="SkeletonAnimation.SetAnimation"/> plays it by.</param>
    /// <param name="frames">Copied, so the caller may reuse its list.</param>
    /// <param name="framesPerSecond">Frames shown per second; 0 or less holds the first frame.</param>
    public SpriteClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond)
    {
        Name = name;
        _frames = new Sprite[frames.Count];
        for (int i = 0; i < frames.Count; i++)
            _frames[i] = frames[i];
        FramesPerSecond = framesPerSecond;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames => _frames;

    public float FramesPerSecond { get; }

    /// <summary>Seconds of one pass; 0 for a clip without frames or frame rate.</summary>
    public float Duration => FramesPerSecond > 0f ? _frames.Length / FramesPerSecond : 0f;

    /// <summary>The frame shown <paramref name="time"/> seconds into the clip: wrapping when looping, else holding the last frame.</summary>
    public Sprite? FrameAt(float time, bool loop)
    {
        if (_frames.Length == 0)
            return null;
        if (FramesPerSecond <= 0f || time <= 0f)
            return _frames[0];
        long frame = (long)MathF.Floor(time * FramesPerSecond);
        return loop ? _frames[frame % _frames.Length] : _frames[Math.Min(frame, _frames.Length - 1)];
    }

    public override string ToString() => Name;
}
