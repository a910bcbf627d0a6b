/*
 * Pins the text helpers of TextFormat: filling placeholders, shortening and padding numbers,
 * writing countdowns, building sprite tags and logging a record as JSON. Most cases are input and
 * expected output of a single call, with edge values chosen on both sides of a rule. Two things
 * reach beyond the call, the log and the current culture; the tests that touch them use a capture
 * or put the old value back.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Tests.Localization;

public sealed class TextFormatTests
{
    /// <summary>
    /// The arguments are 3 and 5 throughout, and leaving one unused is fine. "{{{0}}}" reads from
    /// the left as a doubled brace, the placeholder and a doubled brace, which gives "{3}".
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}", "3 of 5")]
    [InlineData("{1} before {0}", "5 before 3")]
    [InlineData("{0}{0}", "33")]
    [InlineData("{{0}} is {0}", "{0} is 3")]
    [InlineData("a }} and a {{", "a } and a {")]
    [InlineData("{{{0}}}", "{3}")]
    [InlineData("no placeholders", "no placeholders")]
    [InlineData("<color=#FFFF99>{0}</color>", "<color=#FFFF99>3</color>")]
    public void Placeholders_become_the_arguments_and_doubled_braces_single_ones(string format, string expected) =>
        Assert.Equal(expected, TextFormat.Format(format, 3, 5));

    /// <summary>
    /// Unlike string.Format, which throws on a lone brace or "{x}", the text is kept as it stands.
    /// Format specifiers are not understood either, so "{0:N2}" stays literal.
    /// </summary>
    [Theory]
    [InlineData("a { alone", "a { alone")]
    [InlineData("a } alone", "a } alone")]
    [InlineData("{x} and {0}", "{x} and 3")]
    [InlineData("{ 0}", "{ 0}")]
    [InlineData("{0:N2}", "{0:N2}")]
    [InlineData("ends with {", "ends with {")]
    public void A_stray_brace_is_kept_as_written(string format, string expected) =>
        Assert.Equal(expected, TextFormat.Format(format, 3));

    [Fact]
    public void A_placeholder_without_an_argument_is_kept_and_reported()
    {
        using var log = Log.Capture();

        // Two arguments cover {0} and {1}, so {2} is out of range. It remains in the text while
        // {0} is still filled in.
        Assert.Equal("3 and {2}", TextFormat.Format("{0} and {2}", 3, 4));

        Assert.Equal(["Text format \"{0} and {2}\" has no argument {2}"], log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Arguments_are_written_the_same_whatever_the_machine_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so "2.5" shows that the current culture is not used.
            // The null argument becomes an empty text, hence the trailing space in the expected
            // string.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("2.5 / 1234567 / ", TextFormat.Format("{0} / {1} / {2}", 2.5f, 1234567, null));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // run under German rules.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Both limits are exclusive: 10,000 stays whole and 10,001 becomes "10k"; 10,000,000 is still
    /// "10000k" and one more gives "10M". The rest is cut off, not rounded, so 12,999 gives "12k".
    /// Negative numbers are not shortened.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(10_000, "10000")]
    [InlineData(10_001, "10k")]
    [InlineData(12_999, "12k")]
    [InlineData(9_999_999, "9999k")]
    [InlineData(10_000_000, "10000k")]
    [InlineData(10_000_001, "10M")]
    [InlineData(2_147_483_647, "2147M")]
    [InlineData(-50_000, "-50000")]
    public void Big_numbers_shorten_to_thousands_then_millions(long number, string expected) =>
        Assert.Equal(expected, TextFormat.GetBigNumberScientific(number));

    /// <summary>
    /// Length 6 would need five zeros before the 7 but gets three, "0007". A number longer than the
    /// length is not cut.
    /// </summary>
    [Theory]
    [InlineData(7, 6, "0007")]
    [InlineData(7, 2, "07")]
    [InlineData(7, 1, "7")]
    [InlineData(123, 2, "123")]
    [InlineData(42, 4, "0042")]
    public void Fixed_length_puts_at_most_three_zeros_in_front(long number, int length, string expected) =>
        Assert.Equal(expected, TextFormat.GetNumberWithFixedLength(number, length));

    /// <summary>
    /// Without a day part the days go into the hours: 1 day and 2 hours give 26, and 5 days give
    /// 120, so two digits are a minimum. A zero span has three parts even when days are asked for,
    /// and a negative one shows as zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, true, "01:02:03:04")]
    [InlineData(1, 2, 3, 4, false, "26:03:04")]
    [InlineData(0, 0, 0, 9, false, "00:00:09")]
    [InlineData(0, 0, 0, 9, true, "00:00:00:09")]
    [InlineData(5, 0, 0, 0, false, "120:00:00")]
    [InlineData(0, 0, 0, 0, true, "00:00:00")]
    [InlineData(0, 0, 0, 0, false, "00:00:00")]
    [InlineData(0, 0, 0, -5, false, "00:00:00")]
    public void Countdowns_show_two_digits_per_part(int days, int hours, int minutes, int seconds, bool hasDay, string expected) =>
        Assert.Equal(expected, TextFormat.GetRestTimeStringFormated(new TimeSpan(days, hours, minutes, seconds), hasDay));

    [Theory]
    [InlineData("Gold", "<sprite name=Gold>")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void An_item_picture_is_a_sprite_tag(string? id, string expected) =>
        Assert.Equal(expected, TextFormat.GetRichTextTag(id));

    [Fact]
    public void A_record_is_logged_as_indented_json()
    {
        using var log = Log.Capture();

        TextFormat.LogObj(new LocalizationElement { code = "Dump", textDE = "Abzug" });

        var line = Assert.Single(log.Lines(LogLevel.Debug));
        // The line break and two spaces in front of the name are what prove the indentation.
        Assert.Contains("\n  \"code\": \"Dump\"", line);
        Assert.Contains("\"textDE\": \"Abzug\"", line);
    }
}
