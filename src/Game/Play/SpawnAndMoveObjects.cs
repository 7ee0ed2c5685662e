using Beadfall.Engine.Core;
using Beadfall.Engine.Routines;

namespace Beadfall.Game.Play;

/// <summary>
/// The flight spawner on the level controller's object: a flight sends a few copies of a template,
/// one after another, along a short path (from a match to the score, for instance). Each copy
/// removes itself when it arrives. Flights may overlap; each keeps the path it was started with.
/// </summary>
public sealed class SpawnAndMoveObjects : Component
{
    /// <summary>What flies; without it a flight sends nothing.</summary>
    public Template? template;

    /// <summary>Copies per flight.</summary>
    public int quality = 5;

    /// <summary>Seconds between two copies of a flight.</summary>
    public float gapTime = 0.06f;

    public TweenArgs tweenArgs = new();

    /// <summary>The path of the next flight: the copies appear at the first point and pass through the rest in order.</summary>
    public Vector3[] waypoints = [];

    /// <summary>Starts a flight along <see cref="waypoints"/>; a path of fewer than two points sends nothing.</summary>
    public void Spawn()
    {
        if (template is null || waypoints.Length < 2)
            return;
        StartRoutine(Fly(template, [.. waypoints]));
    }

    private IEnumerator<object?> Fly(Template flyer, Vector3[] path)
    {
        var rest = path[1..];
        for (int i = 0; i < quality; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(gapTime);
            var copy = Engine.Instantiate(flyer, path[0]);
            Engine.Tweens.MovePath(copy, rest, tweenArgs.speed, smooth: true)
                .SetSpeedBased()
                .SetEase(tweenArgs.easeType)
                .OnComplete(() => OnMoveComplete(copy));
        }
    }

    /// <summary>A copy has arrived: it is removed.</summary>
    private void OnMoveComplete(SceneObject copy) => Engine.Destroy(copy);
}
