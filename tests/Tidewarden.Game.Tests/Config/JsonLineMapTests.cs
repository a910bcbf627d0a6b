/*
 * Checks that JsonLineMap turns a JSON path into the one-based line where that place begins, also
 * for absent places and for text that breaks off.
 */
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Tests.Config;

public sealed class JsonLineMapTests
{
    private const string Text = """
        {
          // a comment takes a line too
          "name": "a",
          "levels": [
            { "id": "x", "waves": [] },
            {
              "id": "y",
              "waves": [ { "events": [ 1, 2,
                3 ] } ]
            }
          ],
          "nested":
            { "deep": { "value": true } }
        }
        """;

    [Theory]
    [InlineData("$", 1)]
    [InlineData("$.name", 3)]
    [InlineData("$.levels", 4)]
    [InlineData("$.levels[0]", 5)]
    [InlineData("$.levels[0].waves", 5)]
    [InlineData("$.levels[1]", 6)]
    [InlineData("$.levels[1].id", 7)]
    [InlineData("$.levels[1].waves[0].events[1]", 8)]
    [InlineData("$.levels[1].waves[0].events[2]", 9)]
    [InlineData("$.nested", 12)]
    [InlineData("$.nested.deep.value", 13)]
    // Places the text leaves out are found at the nearest place that holds them.
    [InlineData("$.levels[0].enemyLevel", 5)]
    [InlineData("$.levels[1].waves[3].events", 8)]
    [InlineData("$.missing[2].id", 1)]
    public void Every_place_is_found_at_its_line(string path, int line)
    {
        Assert.Equal(line, JsonLineMap.Of(Text).LineOf(path));
    }

    [Fact]
    public void A_text_that_breaks_off_keeps_the_places_before_the_break()
    {
        var map = JsonLineMap.Of("{\n  \"a\": 1,\n  \"b\": [ 2,\n");
        Assert.Equal((2, 3), (map.LineOf("$.a"), map.LineOf("$.b[0]")));
        Assert.Null(JsonLineMap.Of("").LineOf("$.a"));
    }
}
