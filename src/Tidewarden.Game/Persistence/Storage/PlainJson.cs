using System.Text.Json;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// JSON for generic values. Objects read as dictionaries, arrays as lists of objects, whole numbers as 64-bit
/// integers and other numbers as doubles, so the type tags decide what a value was.
/// </summary>
public static class PlainJson
{
    public static string Serialize(object? value) => JsonSerializer.Serialize(value);

    /// <summary>The value of <paramref name="text"/>; nothing for the empty text. Throws on malformed JSON.</summary>
    public static object? Deserialize(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var document = JsonDocument.Parse(text);
        return ToValue(document.RootElement);
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> ToDictionary(JsonElement element)
    {
        var result = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject()) result[member.Name] = ToValue(member.Value);
        return result;
    }
}
