/*
 * Checks that over-long text is cut to its start plus a count of what was dropped, both through a
 * captured log warning and by calling the cut directly.
 */
namespace Tidewarden.Engine.Tests.Core;

public sealed class LogTextTests
{
    [Fact]
    public void A_huge_logged_line_keeps_its_start_and_says_how_much_was_cut()
    {
        var huge = new string('x', 10_000_000);
        using var capture = Log.Capture();

        Log.Warning("value: " + huge);

        var line = Assert.Single(capture.Lines(LogLevel.Warning));
        Assert.True(line.Length < LogText.MessageLength + 64, $"the line is {line.Length} characters long");
        Assert.StartsWith("value: xxx", line);
        // The 7 is the length of "value: ", which counts towards the limit like the rest of the
        // message.
        Assert.EndsWith($"… ({huge.Length + 7 - LogText.MessageLength} more characters)", line);
    }

    [Theory]
    [InlineData(null, 3, "")]
    [InlineData("short", 5, "short")]
    [InlineData("abcdef", 3, "abc… (3 more characters)")]
    public void A_value_is_cut_only_beyond_its_length(string? text, int length, string expected) =>
        Assert.Equal(expected, LogText.Cut(text, length));
}
