/*
 * Checks how a window state is read from and written to a JSON section. FromSection returns null
 * and a message for a bad section, while ToSection writes the state over a copy of an older one.
 */
using System.Text.Json.Nodes;
using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Tests.Platform;

public class WindowStateTests
{
    /// <summary>
    /// Each row has one fault, and the message quotes the value as written. So 1e9 is reported as
    /// out of range, since it is a whole number, while 360.5 is refused for not being one.
    /// </summary>
    [Theory]
    [InlineData("""[1, 2]""", "window is [1,2], not an object")]
    [InlineData("""{"height": 640, "x": 1, "y": 2, "fullscreen": false}""", "window.width is missing")]
    [InlineData("""{"width": "wide", "height": 640, "x": 1, "y": 2, "fullscreen": false}""", "window.width is \"wide\", not a whole number")]
    [InlineData("""{"width": null, "height": 640, "x": 1, "y": 2, "fullscreen": false}""", "window.width is null, not a whole number")]
    [InlineData("""{"width": 360.5, "height": 640, "x": 1, "y": 2, "fullscreen": false}""", "window.width is 360.5, not a whole number")]
    [InlineData("""{"width": 0, "height": 640, "x": 1, "y": 2, "fullscreen": false}""", "window.width is 0, outside 64 to 16384")]
    [InlineData("""{"width": 360, "height": 1e9, "x": 1, "y": 2, "fullscreen": false}""", "window.height is 1e9, outside 64 to 16384")]
    [InlineData("""{"width": 360, "height": 640, "x": -99999, "y": 2, "fullscreen": false}""", "window.x is -99999, outside -32768 to 32768")]
    [InlineData("""{"width": 360, "height": 640, "x": 1, "y": [], "fullscreen": false}""", "window.y is [], not a whole number")]
    [InlineData("""{"width": 360, "height": 640, "x": 1, "y": 2, "fullscreen": "yes"}""", "window.fullscreen is \"yes\", not true or false")]
    [InlineData("""{"width": 360, "height": 640, "x": 1, "y": 2}""", "window.fullscreen is missing")]
    public void A_bad_section_names_the_field_and_what_is_wrong_with_it(string json, string problem)
    {
        Assert.Null(WindowState.FromSection(JsonNode.Parse(json), out string? found));
        Assert.Equal(problem, found);
    }

    [Fact]
    public void A_state_reads_back_and_keeps_the_fields_a_later_version_added()
    {
        // A width of 1 would be refused on reading, as the range starts at 64, so reading the
        // state back proves that the new width replaced it.
        var old = JsonNode.Parse("""{"width": 1, "maximised": true, "monitor": {"name": "HDMI-1"}}""");
        var state = new WindowState(360, 640, -1200, 60, Fullscreen: true);

        var section = state.ToSection(old);

        Assert.Equal(state, WindowState.FromSection(section, out string? problem));
        Assert.Null(problem);
        Assert.True((bool)section["maximised"]!);
        Assert.Equal("HDMI-1", (string?)section["monitor"]!["name"]);
        Assert.Equal(1, (int)old!["width"]!); // the section read is not changed in place
        // An absent section gives no state but is not a problem, unlike a malformed one.
        Assert.Null(WindowState.FromSection(null, out problem));
        Assert.Null(problem);
    }
}
