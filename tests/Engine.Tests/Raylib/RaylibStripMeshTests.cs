/*
 * Checks the rims StripMesh builds on both sides of a path strip, by giving a PathStripRenderer a
 * few points, calling Refresh and reading Left, Right and Along at the same index as the point.
 */
using Beadfall.Engine.Raylib;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Tests.Raylib;

public class RaylibStripMeshTests
{
    private static StripMesh Build(float width, params Vector3[] points)
    {
        var strip = new PathStripRenderer { Width = width, Points = points };
        var mesh = new StripMesh();
        mesh.Refresh(strip);
        return mesh;
    }

    [Fact]
    public void A_straight_strip_has_its_rims_half_the_width_from_the_centre_and_distances_along_it()
    {
        var mesh = Build(0.6f, new(0f, 0f, 0f), new(1f, 0f, 0f), new(3f, 0f, 0f));

        // Left is on the left of the direction of travel: along +X it lies at +Y, half of 0.6 from
        // the centre line.
        Assert.Equal(new Vector2(1f, 0.3f), mesh.Left[1]);
        Assert.Equal(new Vector2(1f, -0.3f), mesh.Right[1]);
        Assert.Equal([0f, 1f, 3f], mesh.Along.ToArray());
    }

    [Fact]
    public void A_right_angle_turn_gets_a_mitre_and_a_hairpin_is_clamped()
    {
        var corner = Build(2f, new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f));
        // the outer rim of a 90° turn sits √2 half-widths from the corner, on the diagonal
        Assert.Equal(MathF.Sqrt(2f), Vector2.Distance(corner.Right[1], new Vector2(1f, 0f)), 4);
        // The two right-hand offsets (0, -1) and (1, 0) add up to (1, -1), which from the corner
        // (1, 0) gives (2, -1).
        Assert.Equal(new Vector2(2f, -1f), Round(corner.Right[1]));

        // The path turns back on itself, where an unclamped mitre would reach about 200
        // half-widths: 1 / sin(0.005).
        var hairpin = Build(2f, new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0.01f, 0f));
        float reach = Vector2.Distance(hairpin.Left[1], new Vector2(1f, 0f));
        Assert.InRange(reach, 1f, 2.5f);
    }

    [Fact]
    public void Repeated_points_give_finite_rims_and_a_new_point_list_is_picked_up()
    {
        var strip = new PathStripRenderer { Width = 1f, Points = [new(0f, 0f, 0f), new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 0f)] };
        var mesh = new StripMesh();
        mesh.Refresh(strip);
        foreach (var p in mesh.Left.ToArray().Concat(mesh.Right.ToArray()))
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"rim point {p}");
        // The first segment has no length, so the rim here must take its direction from the next
        // one that has: +X, with left at +Y.
        Assert.Equal(new Vector2(0f, 0.5f), mesh.Left[0]);

        strip.Points = [new(0f, 0f, 0f), new(0f, 5f, 0f)];
        mesh.Refresh(strip);
        Assert.Equal(2, mesh.Count);
        Assert.Equal(new Vector2(-0.5f, 5f), mesh.Left[1]);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
