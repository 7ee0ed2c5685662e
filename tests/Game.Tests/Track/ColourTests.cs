/*
 * Checks how ball colours are drawn and how the balls on the track are counted by colour.
 * GetNormalRandom and currentTypes are static members of SphereController, so a test has to build
 * its TrackLevel first: the constructor sets the static attacks and the colour templates. The two
 * drawing tests throw the level object away and look only at the sequence of draws, while the
 * counting test places, recolours and destroys real balls.
 */
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Track;

public class ColourTests
{
    public static TheoryData<int, int, int, int> Weights => new()
    {
        // sameBallCoef, maxSameBalls, colour templates, longest run random colouring may make
        { 0, 4, 5, 1 },
        { 100000, 1, 5, 1 },
        { 100000, 3, 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void GetNormalRandom_keeps_runs_within_the_limits(int sameBallCoef, int maxSameBalls, int colours, int longest)
    {
        // The fixed seed makes the 500 draws repeatable, so a failure here is never a matter of
        // luck.
        _ = new TrackLevel(new Attacks { sameBallCoef = sameBallCoef, maxSameBalls = maxSameBalls, paths = [[Vector3.Zero, Vector3.UnitX]] }, seed: 7, colours: colours);
        int previous = SphereController.GetNormalRandom();
        int run = 1;
        int longestSeen = 1;
        var seen = new HashSet<int> { previous };
        for (int i = 0; i < 500; i++)
        {
            int colour = SphereController.GetNormalRandom();
            Assert.InRange(colour, 0, colours - 1);
            run = colour == previous ? run + 1 : 1;
            longestSeen = Math.Max(longestSeen, run);
            seen.Add(colour);
            previous = colour;
        }

        // Equality demands that the limit is reached as well as kept: a weight of 100000 with a
        // limit of 3 must show a run of exactly 3.
        Assert.Equal(longest, longestSeen);
        Assert.Equal(colours, seen.Count);
    }

    [Fact]
    public void With_fewer_than_five_colours_a_shift_can_wrap_back_to_the_same_colour()
    {
        // A weight of 0 gives no repeat at all with five colours, as the first row of Weights
        // shows; three colours and the same weight must give one within 200 draws.
        _ = new TrackLevel(new Attacks { sameBallCoef = 0, paths = [[Vector3.Zero, Vector3.UnitX]] }, seed: 7, colours: 3);
        int previous = SphereController.GetNormalRandom();
        bool repeated = false;
        for (int i = 0; i < 200 && !repeated; i++)
        {
            int colour = SphereController.GetNormalRandom();
            repeated = colour == previous;
            previous = colour;
        }

        Assert.True(repeated);
    }

    [Fact]
    public void Colour_counts_follow_the_balls_on_the_track_with_hidden_balls_counting_their_real_colour()
    {
        var level = TrackLevel.Straight();
        var red = level.HeadAt(8, 0f, Sphere.Type.Sphere1);
        level.HeadAt(6, 0f, Sphere.Type.Sphere1);
        var hidden = level.HeadAt(4, 0f, Sphere.Type.Hidden);
        level.HeadAt(2, 0f, Sphere.Type.Pusher);

        var counts = SphereController.currentTypes.ToDictionary(t => t.type, t => t.number);
        // Four balls are placed but the counts add up to 3, because the pusher has no entry.
        Assert.Equal(3, counts.Values.Sum());
        Assert.Equal(hidden.hiddenType == Sphere.Type.Sphere1 ? 3 : 2, counts[Sphere.Type.Sphere1]);
        Assert.True(counts.ContainsKey(hidden.hiddenType));
        Assert.DoesNotContain(SphereController.currentTypes, t => t.type is Sphere.Type.Hidden or Sphere.Type.Pusher);

        // The recoloured ball must leave the Sphere1 count, so that destroying it lowers Sphere5
        // instead. Whatever colour the hidden ball has, one Sphere1 ball is left, and colours that
        // drop to zero lose their entry.
        SphereController.ChangeSphereType(red, Sphere.Type.Sphere5);
        hidden.MyDestroy();
        red.MyDestroy();
        var left = Assert.Single(SphereController.currentTypes);
        Assert.Equal(Sphere.Type.Sphere1, left.type);
        Assert.Equal(1, left.number);
    }
}
