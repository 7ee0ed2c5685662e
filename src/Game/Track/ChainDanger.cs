using Beadfall.Game.Play;

namespace Beadfall.Game.Track;

/// <summary>
/// How close a chain is to its hole, as a danger from 0 (the front ball is <see cref="DISTANCE"/>
/// or more along the path from the hole) to 1 (it is at the hole). It only reads the chain.
/// </summary>
public static class ChainDanger
{
    /// <summary>Path distance from the hole at which the danger starts to rise.</summary>
    public const float DISTANCE = 5f;

    /// <summary>The danger of <paramref name="chain"/>; 0 while it has no ball on its path.</summary>
    public static float Of(SphereController? chain)
    {
        if (chain is null || chain.IsDestroyed || chain.spheres.Count == 0)
            return 0f;
        var front = chain.spheres[0];
        if (front.IsDestroyed || front.type == Sphere.Type.Trace)
            return 0f;
        float left = front.GetDistanceToEnd() - front.DistanceToIndex();
        return 1f - Math.Clamp(left / DISTANCE, 0f, 1f);
    }

    /// <summary>The danger of the chain on path <paramref name="pathIndex"/> of the live level; 0 without one.</summary>
    public static float OfPath(int pathIndex)
    {
        if (MainController.instance is not { } main)
            return 0f;
        foreach (var chain in main.sphereControllers)
        {
            if (chain is not null && chain.index == pathIndex)
                return Of(chain);
        }

        return 0f;
    }

    /// <summary>The greatest danger over the live level's chains.</summary>
    public static float Highest()
    {
        if (MainController.instance is not { } main)
            return 0f;
        float highest = 0f;
        foreach (var chain in main.sphereControllers)
            highest = MathF.Max(highest, Of(chain));
        return highest;
    }
}
