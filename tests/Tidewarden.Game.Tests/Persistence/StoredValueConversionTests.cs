/*
 * Puts a value under a key of an encrypted file storage, mostly through SetObject, and reads it
 * back with a typed getter to pin the conversion. A read that cannot convert logs two errors, the
 * cast message and then the stack, and returns the default given by the caller. The tests register
 * both lines with _log, which is verified in Dispose. Missing keys, and list reads of another kind
 * of value, give their result without an error.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Encrypted;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>Typed reads of a dictionary back end convert what the text reader produced by the standard rules.</summary>
public sealed class StoredValueConversionTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly LogGuard _log = new();
    private readonly EncryptedFileStorage _storage;

    /// <summary>
    /// Field initialisers run before the constructor body, so _folder exists by now. Init is left
    /// out because the tests read only values they have just set.
    /// </summary>
    public StoredValueConversionTests() => _storage = StorageTestSupport.FileStorage(_folder, init: false);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2, where cutting
    /// off would give 3 for 3.5. The last case is the lowest value that still fits an int.
    /// </summary>
    public static TheoryData<object, int> IntReads => new()
    {
        { 5L, 5 },
        { 2.5, 2 },
        { 3.5, 4 },
        { -2.5, -2 },
        { 2.6f, 3 },
        { "42", 42 },
        { true, 1 },
        { false, 0 },
        { (long)int.MinValue, int.MinValue },
    };

    [Theory]
    [MemberData(nameof(IntReads))]
    public void Integers_narrow_with_checking_and_round_halves_to_even(object stored, int expected)
    {
        _storage.SetObject("k", stored);
        // The default -1 is none of the expected values, so a read that fell back to it cannot
        // pass.
        Assert.Equal(expected, _storage.GetInt("k", -1));
    }

    /// <summary>
    /// These fractions are exact in binary, so the floats can be compared without a tolerance.
    /// </summary>
    public static TheoryData<object, float> FloatReads => new() { { "1.5", 1.5f }, { 2L, 2f }, { 0.25, 0.25f }, { true, 1f } };

    [Theory]
    [MemberData(nameof(FloatReads))]
    public void Floats_read_numbers_text_and_flags(object stored, float expected)
    {
        _storage.SetObject("k", stored);
        Assert.Equal(expected, _storage.GetFloat("k", -1f));
    }

    public static TheoryData<object, bool> BoolReads => new() { { "True", true }, { "false", false }, { 1L, true }, { 0.0, false } };

    [Theory]
    [MemberData(nameof(BoolReads))]
    public void Flags_read_text_and_numbers(object stored, bool expected)
    {
        _storage.SetObject("k", stored);
        // The default is the opposite of the expected flag, so falling back to it fails the test.
        Assert.Equal(expected, _storage.GetBool("k", !expected));
    }

    public static TheoryData<object, string> StringReads => new() { { 5L, "5" }, { 1.5f, "1.5" }, { true, "True" }, { "text", "text" } };

    [Theory]
    [MemberData(nameof(StringReads))]
    public void Numbers_and_flags_read_as_their_text(object stored, string expected)
    {
        _storage.SetObject("k", stored);
        Assert.Equal(expected, _storage.GetString("k", "default"));
    }

    [Fact]
    public void A_long_within_range_reads_as_an_int()
    {
        _storage.SetLong("k", 5);
        Assert.Equal(5, _storage.GetInt("k"));
    }

    /// <summary>
    /// Each row holds the stored value, its text in the log, its type name and the end of the
    /// message. 3,000,000,000 is above the int limit of 2,147,483,647, and NaN has no int value.
    /// The endings are the messages of .NET exceptions, so other wording in the runtime would fail
    /// these rows.
    /// </summary>
    public static TheoryData<object, string, string, string> FailedReads => new()
    {
        { 3_000_000_000L, "3000000000", "System.Int64", "Value was either too large or too small for an Int32." },
        { "abc", "abc", "System.String", "The input string 'abc' was not in a correct format." },
        { double.NaN, "NaN", "System.Double", "Value was either too large or too small for an Int32." },
    };

    [Theory]
    [MemberData(nameof(FailedReads))]
    public void A_failed_read_logs_the_cast_and_the_stack_and_gives_the_default(object stored, string text, string type, string failure)
    {
        _storage.SetObject("gold", stored);
        var expected = $"Invalid cast for key: gold , result: {text} , Result Type: {type} , Desired Type: System.Int32 {failure}";
        _log.ExpectError(expected);

        using var capture = Log.Capture();
        Assert.Equal(7, _storage.GetInt("gold", 7));

        var errors = capture.Lines(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal(expected, errors[0]);
        // The stack text cannot be written down in advance, so only the name of this test is
        // looked for in it. The whole line is then registered from the capture.
        Assert.Contains(nameof(A_failed_read_logs_the_cast_and_the_stack_and_gives_the_default), errors[1]);
        _log.ExpectError(errors[1]);
    }

    [Fact]
    public void A_list_read_as_a_flag_gives_the_default_after_the_error()
    {
        // A list does not implement IConvertible, so the conversion fails whatever the list holds.
        // The default is true, which tells it apart from a plain false.
        _storage.SetStringList("k", ["a"]);
        using var capture = Log.Capture();

        Assert.True(_storage.GetBool("k", true));

        var errors = capture.Lines(LogLevel.Error).ToList();
        Assert.Equal("Invalid cast for key: k , result: System.Collections.Generic.List`1[System.String] , Result Type: " +
                     "System.Collections.Generic.List`1[System.String] , Desired Type: System.Boolean Object must implement IConvertible.",
            errors[0]);
        foreach (var error in errors) _log.ExpectError(error);
    }

    [Fact]
    public void Missing_keys_give_defaults_without_a_report()
    {
        Assert.Equal(0, _storage.GetInt("none"));
        Assert.Equal("", _storage.GetString("none"));
        // An explicit null default is returned as null and not replaced by the empty text that the
        // call above gives.
        Assert.Null(_storage.GetString("none", null));
        Assert.Null(_storage.GetStringList("none"));
        Assert.Null(_storage.GetObject<object>("none"));
        Assert.Equal(new DateTime(0), _storage.GetDate("none"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Class_reads_give_nothing_for_another_kind_without_a_report()
    {
        _storage.SetString("text", "not a list");
        // A list is fetched by its type and not converted, so a text gives null quietly, whereas
        // reading a list as a flag logs errors.
        Assert.Null(_storage.GetStringList("text"));
        Assert.Empty(_log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Dates_are_tick_counts()
    {
        // The date is kept as a long of 100-nanosecond ticks, so the 123 milliseconds survive and
        // GetLong reads the same entry.
        var date = new DateTime(2025, 3, 14, 23, 59, 59, 123);
        _storage.SetDate("d", date);
        Assert.Equal(date.Ticks, _storage.GetLong("d"));
        Assert.Equal(date, _storage.GetDate("d"));
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _folder.Dispose();
    }
}
