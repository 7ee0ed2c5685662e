/*
 * Runs a patrolling creature over three points and writes each change of target as a short text,
 * which is compared with the expected route. The points and switches are set before the first
 * frame, then nextPos is watched frame by frame and the skeleton's mirroring is read at each
 * change.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Game.Play.Bosses;
using Beadfall.Game.Templates;

namespace Beadfall.Game.Tests.Bosses;

/// <summary>The beetle's patrol on three points a unit apart: which point it heads for each time it turns, and which way it faces.</summary>
public class PatrolTests
{
    /// <summary>
    /// Each entry is the number of the point headed for, then &gt; for unmirrored or &lt; for
    /// mirrored. "2&gt; 3&lt; 1&lt;" means the creature turns round at point 2 and stays mirrored
    /// until it heads for 2 again.
    /// </summary>
    [Theory]
    [InlineData(true, false, "2> 1< 2> 1< 2> 1<")]
    [InlineData(false, false, "2> 3> 1< 2> 3> 1<")]
    [InlineData(false, true, "2> 3< 1< 2> 3< 1<")]
    public void The_creature_heads_round_its_points_and_faces_its_way(bool twoPoints, bool flipAtPos2, string expected)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        var engine = host.Engine;
        var points = new[] { Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f) }
            .Select((p, i) =>
            {
                var point = engine.CreateObject($"pos{i + 1}");
                point.Transform.Position = p;
                return point;
            }).ToArray();
        var creature = engine.Instantiate(BossTemplates.MovingEme(), Vector3.Zero);
        var patrol = creature.GetComponent<MovingEme>()!;
        patrol.pos1 = points[0];
        patrol.pos2 = points[1];
        patrol.pos3 = points[2];
        patrol.startPos = points[0];
        patrol.haidiem = twoPoints;
        patrol.Flix_Pos2 = flipAtPos2;
        patrol.speed = 3f;
        var skeleton = creature.GetComponentInChildren<SkeletonAnimation>()!;

        var turns = new List<string>();
        // NaN equals nothing, so the first frame counts as a change of target.
        var heading = new Vector3(float.NaN);
        for (int frame = 0; frame < 600 && turns.Count < 6; frame++)
        {
            host.Step();
            if (patrol.nextPos == heading)
                continue;
            heading = patrol.nextPos;
            if (heading == Vector3.Zero && turns.Count == 0)
                continue; // the first frame heads for the start point it stands on
            // A target matching none of the points would be written as 0 and fail the comparison.
            int point = Array.FindIndex(points, p => p.Transform.Position == heading) + 1;
            turns.Add($"{point}{(skeleton.Mirror ? "<" : ">")}");
        }

        Assert.Equal(expected, string.Join(' ', turns));
    }
}
