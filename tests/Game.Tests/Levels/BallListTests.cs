/*
 * Pins how BallList reads the ball text of a level. Single tokens are checked first, then whole
 * lists, where trimming and splitting decide how many balls come out. Parse, CountTokens, Validate
 * and Attack.IsRandom must agree on what a token is, blank lists and empty tokens included.
 */
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Levels;

public class BallListTests
{
    [Theory]
    [InlineData("3", Sphere.Type.Sphere3, false, 0, 0)]
    [InlineData("h", Sphere.Type.Hidden, false, 0, 0)]
    [InlineData("b", Sphere.Type.Black, false, 0, 0)]
    [InlineData("1i2", null, false, 2, 0)] // a kind counts only as the whole token
    [InlineData("ni2", null, true, 2, 0)]
    [InlineData("2i1p3", null, false, 1, 3)]
    [InlineData("p2i3n", null, true, 3, 2)]
    [InlineData("i1i2", null, false, 1, 0)] // the digit after the first i
    [InlineData("i2x", null, false, 2, 0)]
    [InlineData("x", null, false, 0, 0)]
    [InlineData("6", null, false, 0, 0)]
    [InlineData("i", null, false, 0, 0)] // invalid, but parsing stays total
    public void A_token_gives_one_ball(string token, Sphere.Type? type, bool uniform, int ice, int protect)
    {
        var ball = Assert.Single(BallList.Parse(token));
        Assert.Equal(new BallToken(type, uniform, ice, protect), ball);
    }

    [Fact]
    public void Lists_are_trimmed_and_split_at_every_white_space_character_keeping_empty_tokens()
    {
        // Trimming the ends leaves five separators and so six tokens. The double space makes the
        // third one empty, and it still counts as a ball.
        var balls = BallList.Parse(" \t1 1  2\th\nb \n");
        Assert.Equal(
            [Sphere.Type.Sphere1, Sphere.Type.Sphere1, null, Sphere.Type.Sphere2, Sphere.Type.Hidden, Sphere.Type.Black],
            balls.Select(b => b.Type));
        Assert.True(balls[2].RandomColour);

        Assert.Empty(BallList.Parse(""));
        Assert.Empty(BallList.Parse(null));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData(" \t\n")]
    public void A_list_of_only_white_space_is_one_ball_of_random_colour(string listBalls)
    {
        // A blank list is not the same as an empty one: it keeps one empty token, whereas "" gives
        // no ball.
        Assert.True(Assert.Single(BallList.Parse(listBalls)).RandomColour);
        Assert.Equal(1, BallList.CountTokens(listBalls));
        Assert.False(new Attack { listBalls = listBalls }.IsRandom);
    }

    [Theory]
    [InlineData("1 2i1p1 ni3 i2x  h")]
    [InlineData("")]
    public void Well_formed_lists_have_no_token_errors(string listBalls) => Assert.Empty(BallList.Validate(listBalls));

    [Theory]
    [InlineData("i", "1 \"i\" ice")]
    [InlineData("1 2 3 p", "4 \"p\" protection")]
    [InlineData("3  ip2 pi", "3 \"ip2\" ice", "4 \"pi\" ice", "4 \"pi\" protection")]
    [InlineData("1i 2ix", "1 \"1i\" ice", "2 \"2ix\" ice")]
    public void Tokens_with_an_i_or_p_and_no_digit_after_it_are_reported_by_number(string listBalls, params string[] expected)
    {
        // Numbers start at 1 and count empty tokens, so in "3  ip2 pi" the token "ip2" is number
        // 3. One token can fail twice, as "pi" does. The first word of the message tells ice from
        // protection.
        var errors = BallList.Validate(listBalls);
        Assert.Equal(expected, errors.Select(e => $"{e.Token} \"{e.Text}\" {e.Message.Split(' ')[0]}"));
    }
}
