using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Raylib;
using Beadfall.Engine.Rendering;

namespace Beadfall.Engine.Tests.Raylib;

/// <summary>What the window draws at each quality level: the frame's size, the halos, and the particles.</summary>
public class RaylibQualityLookTests
{
    private static readonly (int, int) _normal = (540, 960);
    private static readonly (int, int) _sharp = (1080, 1920);
    private static readonly (int, int) _shrunk = (405, 720);

    public static TheoryData<int, bool, (int, int), bool, (int, int), (int, int)> Sizes => new()
    {
        // level, costly changes allowed, chosen size, chosen by the player, size now → size after
        { 0, true, _normal, false, _normal, _shrunk },
        { 0, true, _sharp, false, _sharp, (810, 1440) },
        { 0, true, _normal, true, _normal, _normal }, // the player's size stays
        { 0, true, _sharp, true, _sharp, _sharp },
        { 0, false, _normal, false, _normal, _normal }, // not allowed now: stays until a change that is
        { 1, true, _normal, false, _shrunk, _normal }, // a higher level draws the chosen size again
        { 2, true, _sharp, false, (810, 1440), _sharp },
        { 2, false, _normal, false, _shrunk, _shrunk },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Only_the_lowest_level_shrinks_the_frame_and_never_a_size_the_player_chose(int level, bool expensive, (int, int) chosen, bool byPlayer, (int, int) now, (int, int) expected)
    {
        Assert.Equal(expected, QualityLook.RenderSize(level, expensive, chosen, byPlayer, now));
    }

    [Fact]
    public void Halos_are_left_out_below_their_level_and_half_of_each_bursts_particles_below_the_highest()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 3 });
        ParticleBurst sparks = null!;
        host.Engine.Build(() =>
        {
            host.Engine.CreateObject("Ball").AddComponent<SpriteRenderer>();
            host.Engine.CreateObject("Halo").AddComponent<SpriteRenderer>(s => s.MinimumQuality = 1);

            // one particle at a time, as a trail throws them
            sparks = host.Engine.CreateObject("Trail").AddComponent<ParticleBurst>(p =>
            {
                p.Count = 1;
                p.Lifetime = 10f;
                p.EmitOnStart = false;
            });
        });
        host.Step();
        for (int i = 0; i < 6; i++)
            sparks.Emit();

        var draws = new List<DrawEntry>();
        int[] counts = [.. Enumerable.Range(0, 3).Select(level =>
        {
            DrawEntry.Collect(host.Engine.Renderers, draws, level);
            return draws.Count(d => d.Renderer is SpriteRenderer);
        })];
        Assert.Equal([1, 2, 2], counts);

        int drawnBelowHighest = 0;
        foreach (var p in sparks.Particles)
            drawnBelowHighest += p.Extra ? 0 : 1;
        Assert.Equal(3, drawnBelowHighest);
        Assert.Equal((false, true), (QualityLook.DrawsAllParticles(1), QualityLook.DrawsAllParticles(2)));
    }
}
