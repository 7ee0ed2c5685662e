using Beadfall.Engine.Core;

namespace Beadfall.Tools.Content.Tracks;

/// <summary>
/// One kind of track: a pure function from the box it must fit and a seeded random (which picks
/// its small variations: mirroring, row ends, widths) to the control points of each path, entry first.
/// </summary>
public sealed record TrackFamily(string Name, int NumPaths, Func<TrackBox, GameRandom, List<List<Vector2>>> Build)
{
    public static TrackFamily One(string name, Func<TrackBox, GameRandom, List<Vector2>> build) =>
        new(name, 1, (box, random) => [build(box, random)]);

    /// <summary>A two-path family whose second path is the first mirrored left to right.</summary>
    public static TrackFamily Mirrored(string name, Func<TrackBox, GameRandom, Sketch> left) =>
        new(name, 2, (box, random) =>
        {
            var sketch = left(box, random);
            return [sketch.Build(box), sketch.Build(box, mirror: true)];
        });

    public static bool Flip(GameRandom random) => random.Value < 0.5f;
}
