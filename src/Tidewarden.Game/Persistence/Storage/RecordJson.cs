using System.Text.Json;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// The serialiser for plain records: public fields by name, in declared order, nested records and lists as
/// nested JSON. No record is the empty text, and the empty text reads as no record.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The record's text; the four record kinds through their generated writers, which write the same text.</summary>
    public static string Serialize(object? record) => record switch
    {
        null => "",
        _ when RecordJsonContext.Default.GetTypeInfo(record.GetType()) is { } generated => JsonSerializer.Serialize(record, generated),
        _ => JsonSerializer.Serialize(record, record.GetType(), Options),
    };

    /// <summary>Reads a record; false when the text is not a record of that type (the empty text is no record).</summary>
    public static bool TryDeserialize<T>(string? text, out T? record) where T : class
    {
        var ok = TryDeserialize(text, typeof(T), out var read);
        record = read as T;
        return ok;
    }

    public static bool TryDeserialize(string? text, Type type, out object? record)
    {
        record = null;
        if (string.IsNullOrEmpty(text)) return true;
        try
        {
            record = JsonSerializer.Deserialize(text, type, Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}
