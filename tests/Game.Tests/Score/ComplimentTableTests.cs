using Beadfall.Game.Play;

namespace Beadfall.Game.Tests.Score;

/// <summary>Which compliment, and how many bonus points, a match earns by its size and by the run it extends.</summary>
public class ComplimentTableTests
{
    [Theory]
    [InlineData(3, 1, MainController.NO_COMPLIMENT, 0)]
    [InlineData(4, 2, MainController.NO_COMPLIMENT, 0)]
    [InlineData(3, 3, 0, 0)]
    [InlineData(3, 4, 1, 0)]
    [InlineData(3, 5, 2, 500)]
    [InlineData(5, 1, 2, 500)]
    [InlineData(6, 1, 4, 1000)]
    [InlineData(3, 6, 4, 1000)]
    [InlineData(7, 1, 3, 2000)]
    [InlineData(8, 2, 5, 4000)]
    [InlineData(9, 1, 6, 8000)]
    [InlineData(10, 1, 6, 8000)]
    [InlineData(3, 12, 6, 8000)]
    [InlineData(6, 5, 2, 500)] // the first rule that applies wins: the run of 5 before the six balls
    [InlineData(9, 7, 3, 2000)] // a run of 7 comes before nine balls
    [InlineData(5, 3, 2, 500)] // a five-ball match outranks the run of 3
    public void A_match_earns_the_compliment_of_the_first_rule_that_applies(int balls, int run, int compliment, int bonus)
    {
        Assert.Equal(compliment, MainController.ChooseCompliment(balls, run, out int bonusScore));
        Assert.Equal(bonus, bonusScore);
    }
}
