using System.Globalization;
using System.Text;
using System.Text.Json;
using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>The shared text routines: composite formats, amounts, inline item pictures and countdowns.</summary>
public static partial class TextFormat
{
    private static readonly JsonSerializerOptions DumpOptions = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>
    /// Fills a composite format: "{0}", "{1}", … become the texts of the arguments, "{{" and "}}" single
    /// braces. Texts are authored, so a stray brace or a placeholder without an argument is left as written
    /// instead of failing the whole text.
    /// </summary>
    public static string Format(string format, params object?[] args)
    {
        if (format.AsSpan().IndexOfAny('{', '}') < 0) return format;
        var result = new StringBuilder(format.Length + 16);
        for (var i = 0; i < format.Length; i++)
        {
            var ch = format[i];
            var doubled = i + 1 < format.Length && format[i + 1] == ch;
            if (ch == '{' && !doubled && TryReadPlaceholder(format, i, out var index, out var end))
            {
                if (index < args.Length) result.Append(ArgumentText(args[index]));
                else
                {
                    Log.Warning($"Text format \"{format}\" has no argument {{{index}}}");
                    result.Append(format, i, end - i + 1);
                }

                i = end;
                continue;
            }

            result.Append(ch);
            if ((ch == '{' || ch == '}') && doubled) i++;
        }

        return result.ToString();
    }

    private static bool TryReadPlaceholder(string format, int open, out int index, out int end)
    {
        index = 0;
        end = format.IndexOf('}', open + 1);
        if (end <= open + 1 || end - open > 10) return false;
        for (var i = open + 1; i < end; i++)
        {
            var digit = format[i] - '0';
            if (digit is < 0 or > 9) return false;
            index = index * 10 + digit;
        }

        return true;
    }

    private static string ArgumentText(object? argument) => argument switch
    {
        null => "",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => argument.ToString() ?? "",
    };

    /// <summary>The rich-text label's inline picture of an item; empty for no id.</summary>
    public static string GetRichTextTag(string? id) => string.IsNullOrEmpty(id) ? "" : "<sprite name=" + id + ">";

    /// <summary>Up to 10,000 as written; above ten million in whole millions ("M"); otherwise whole thousands ("k").</summary>
    public static string GetBigNumberScientific(long number)
    {
        if (number < 10_001) return Decimal(number);
        if (number > 10_000_000) return Decimal((long)MathF.Floor(number / 1_000_000f)) + "M";
        return Decimal((long)MathF.Floor(number / 1_000f)) + "k";
    }

    /// <summary>The number with zeros in front up to the length, but never more than three of them.</summary>
    public static string GetNumberWithFixedLength(long num, int length)
    {
        var text = Decimal(num);
        var zeros = Math.Clamp(length - text.Length, 0, 3);
        return zeros == 0 ? text : new string('0', zeros) + text;
    }

    /// <summary>A countdown as dd:hh:mm:ss, or as hh:mm:ss with the days counted into the hours.</summary>
    public static string GetRestTimeStringFormated(TimeSpan time, bool hasDay)
    {
        if (time <= TimeSpan.Zero) return "00:00:00";
        var minutes = TwoDigits(time.Minutes) + ":" + TwoDigits(time.Seconds);
        return hasDay
            ? TwoDigits(time.Days) + ":" + TwoDigits(time.Hours) + ":" + minutes
            : TwoDigits(time.Days * 24L + time.Hours) + ":" + minutes;
    }

    /// <summary>Writes a record to the log as indented JSON.</summary>
    public static void LogObj(object? obj)
    {
        try
        {
            Log.Debug(JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), DumpOptions));
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            Log.Error($"Cannot write {obj?.GetType().Name} as JSON: {e.Message}");
        }
    }

    public static void DumpToConsole(object? obj) => LogObj(obj);

    private static string TwoDigits(long value) => GetNumberWithFixedLength(value, 2);

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
