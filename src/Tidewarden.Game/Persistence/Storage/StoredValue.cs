using System.Globalization;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// The standard conversions of a stored value to a requested type: numeric widths with overflow checking,
/// fractions to integers rounding halves to even, text parsed as numbers and flags (invariant culture),
/// flags as 1 and 0, and anything convertible to its text.
/// </summary>
public static class StoredValue
{
    public static bool TryConvert<T>(object? stored, out T result, out string failure)
    {
        failure = "";
        if (stored is T same)
        {
            result = same;
            return true;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            if (stored is null) throw new InvalidCastException("Null object cannot be converted to a value type.");
            result = (T)Convert.ChangeType(stored, target, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            failure = e.Message;
            result = default!;
            return false;
        }
    }

    public static string TextOf(object? stored) => stored switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => stored.ToString() ?? "",
    };

    public static string TypeNameOf(object? stored) => stored?.GetType().ToString() ?? "null";
}
